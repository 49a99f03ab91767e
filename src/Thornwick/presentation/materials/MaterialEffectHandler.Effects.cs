/*
 * Plays one effect: it obtains a private material for each setup from MaterialInstancePool and
 * runs float properties on it over time. The handler calls Play, puts the resulting materials on
 * its renderer, calls Update each tick until it returns false, and calls Dispose when it is
 * destroyed. The setups share the start time given to Play, and each property counts its own delay
 * from there.
 */
namespace Thornwick;

public sealed partial class MaterialEffectHandler
{
    public sealed class MaterialEffect
    {
        public string identifier = "";
        public bool resetMaterialAfterPlay;

        /// <summary>One for each material slot.</summary>
        public MaterialSetup[] materialSetups = [];

        /// <summary>The setups' instances, once it has played.</summary>
        public Material[] materials { get; set; } = [];

        public void Play(float startTime)
        {
            if (materials.Length != materialSetups.Length) materials = new Material[materialSetups.Length];
            for (int i = 0; i < materials.Length; i++)
            {
                // A scene load destroys the instances, so any play may bring new ones.
                materialSetups[i].Play(startTime);
                materials[i] = materialSetups[i].material!;
            }

            // Writes the starting values at once, since a pooled copy still has those of its last
            // user.
            Update(startTime);
        }

        /// <summary>Whether it is still running.</summary>
        public bool Update(float time)
        {
            bool isRunning = false;
            // Uses |= and not ||, which would skip the remaining setups once one is running.
            foreach (var setup in materialSetups) isRunning |= setup.Update(time);
            return isRunning;
        }

        public void Dispose()
        {
            foreach (var setup in materialSetups) setup.Dispose();
        }

        public sealed class MaterialSetup
        {
            public Material materialTemplate = null!;
            public MaterialProperty[] properties = [];

            public Material? material { get; set; }

            public float startTime { get; set; }

            public static Material GetMaterial(Material materialTemplate) =>
                MaterialInstancePool.GetMaterialInstance(materialTemplate);

            public static void ReleaseMaterial(Material? material) =>
                MaterialInstancePool.ReleaseMaterialInstance(material);

            public void Play(float time)
            {
                startTime = time;
                if (material == null) material = GetMaterial(materialTemplate);
            }

            public bool Update(float time)
            {
                if (time < startTime) return false;

                bool isRunning = false;
                foreach (var property in properties) isRunning |= property.Update(material!, time - startTime);
                return isRunning;
            }

            /// <summary>
            /// Call at most once per copy: the field is not cleared, and the pool would queue the
            /// copy twice. A setup that never played passes null, which the pool ignores.
            /// </summary>
            public void Dispose() => ReleaseMaterial(material);

            /// <summary>A float that runs between two values. With a time of 0 it holds the first for good.</summary>
            public struct MaterialProperty()
            {
                public string propertyName = "";
                public float startValue, endValue;
                public float delay, time;

                public readonly bool Update(Material material, float currentTime)
                {
                    // With a delay of 0.5 and a time of 2, the fraction is 0 up to 0.5 seconds,
                    // 0.5 at 1.5 and 1 from 2.5 on.
                    float fraction = time == 0 ? 0 : Maths.Clamp01((currentTime - delay) / time);
                    material.Set(propertyName, Maths.Lerp(startValue, endValue, fraction));
                    // The end value is written before this turns false. With a time of 0 it stays
                    // true, so the effect runs until a Reset or another Play.
                    return fraction < 1;
                }
            }
        }
    }
}
