using Utilities;

namespace Thornwick;

public sealed partial class GeneralCheckPointProcess
{
    public sealed class RandomSpawner
    {
        /// <summary>Spawning starts again only when all random units are gone.</summary>
        public bool spawnByWave;
        public int coexistingCount = 5;

        /// <summary>Fixed spawns count towards it.</summary>
        public int maxSpawnCount = 20;
        public Range spawnInterval = new(0.5f, 1);
        public Range spawnDelayAfterKill = new(3, 3);
        public List<RandomSpawn> spawns = [];

        readonly List<RandomSpawn> availableSpawns = [];
        float spawnDelayTime, nextSpawnDelayAfterKill;
        bool isSpawningWave;

        /// <summary>
        /// The fewest seconds from the first reinforcement to the last, after so many fixed spawns, which stay alive
        /// and count towards the place. A spawn waits the shortest interval after the one before, unless that one
        /// filled the place: then the party's kill lets the next in the shortest delay after a kill, which may be the
        /// sooner. A party can fill the place once the units before it, fixed ones included, can fill it; with room
        /// for one unit alone every spawn fills it.
        /// </summary>
        public float LeastSeconds(int fixedSpawns)
        {
            int reinforcements = maxSpawnCount - fixedSpawns;
            if (reinforcements <= 1) return 0;

            float interval = Least(spawnInterval), afterKill = Least(spawnDelayAfterKill);
            if (coexistingCount <= 1) return (reinforcements - 1) * afterKill;

            // The spawns after which the place cannot yet be full, and those after which it may be.
            int unfilled = Math.Clamp(coexistingCount - fixedSpawns - 1, 0, reinforcements - 1);
            return unfilled * interval + (reinforcements - 1 - unfilled) * Math.Min(interval, afterKill);
        }

        static float Least(Range range) => Math.Max(0, Math.Min(range.min, range.max));

        internal void Step(CheckPointProcess process, int excluded)
        {
            int alive = Math.Max(0, process.existingCount - excluded);
            bool hasRoom = alive < coexistingCount && process.spawnedCount < maxSpawnCount;
            isSpawningWave = hasRoom && (isSpawningWave || alive == 0);
            if (hasRoom && (!spawnByWave || isSpawningWave) && Clock.time > spawnDelayTime)
            {
                SpawnOne(process);
                spawnDelayTime = Clock.time + spawnInterval.GetRandom();
                nextSpawnDelayAfterKill = spawnDelayAfterKill.GetRandom();
            }

            // Pushed forward for as long as the place is full, so that the wait begins with a kill.
            if (process.existingCount >= coexistingCount) spawnDelayTime = Clock.time + nextSpawnDelayAfterKill;
        }

        void SpawnOne(CheckPointProcess process)
        {
            if (Choose(process) is not { } chosen || chosen.ChooseOption() is not { } at) return;

            process.SpawnUnit(chosen.spawner!, at.spawnPoint.position, at.spawnPoint.rotation,
                at.destination?.position, at.overrideSpawnAnimation);
            foreach (var each in spawns) each.Avoid(at.spawnPoint);
        }

        RandomSpawn? Choose(CheckPointProcess process)
        {
            // Were every entry at its limit, the one that allows the most would still be used.
            availableSpawns.Clear();
            RandomSpawn? roomiest = null;
            foreach (var each in spawns)
            {
                if (each.spawner == null) continue;

                if (each.maxCoexistingCount < 1
                    || process.GetCoexistingCount(each.spawner.assetID) < each.maxCoexistingCount)
                    availableSpawns.Add(each);
                if (roomiest == null || each.maxCoexistingCount > roomiest.maxCoexistingCount) roomiest = each;
            }

            if (availableSpawns.Count == 0 && roomiest != null) availableSpawns.Add(roomiest);
            if (availableSpawns.Count == 0) return null;

            int total = 0;
            foreach (var each in availableSpawns) total += each.chance;
            if (total <= 0) return availableSpawns.Sample();

            int drawn = Rng.Range(0, total);
            return availableSpawns.Find(each => (drawn -= each.chance) < 0);
        }
    }

    public sealed class RandomSpawn
    {
        public UnitSpawner? spawner;

        /// <summary>A weight among the entries.</summary>
        public int chance = 1;

        /// <summary>0 for no limit.</summary>
        public int maxCoexistingCount;
        public List<CheckPointUnitSpawnOptions> spawnOptions = [];

        /// <summary>The points used last, oldest first; always fewer than half of them.</summary>
        readonly List<Transform> avoidedSpawnPoint = new(8);
        readonly List<CheckPointUnitSpawnOptions> availableOptions = new(8);

        internal CheckPointUnitSpawnOptions? ChooseOption()
        {
            availableOptions.Clear();
            foreach (var option in spawnOptions)
            {
                if (!avoidedSpawnPoint.Contains(option.spawnPoint)) availableOptions.Add(option);
            }

            return availableOptions.Sample();
        }

        internal void Avoid(Transform used)
        {
            if (!spawnOptions.Exists(option => option.spawnPoint == used)) return;

            avoidedSpawnPoint.Add(used);
            if (avoidedSpawnPoint.Count >= (spawnOptions.Count + 1) / 2) avoidedSpawnPoint.RemoveAt(0);
        }
    }
}
