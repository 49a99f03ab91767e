namespace ObjectPooling;

public sealed partial class SpawnPool
{
    /// <summary>
    /// The instances of one template. Each is either free or spawned, and both lists are oldest first.
    /// </summary>
    public sealed class TemplatePool
    {
        readonly SpawnPool spawnPool;
        readonly PoolObjectTemplateData data;
        readonly List<Entity> inPoolObjects = [];
        readonly List<Entity> spawnedObjects = [];

        /// <summary>Collected once for each instance, so that spawning never searches components.</summary>
        readonly Dictionary<Entity, IPoolObjectCallback[]> poolObjectCallbackDict = [];

        /// <summary>Scratch for collecting an instance's callbacks; empty between uses.</summary>
        static readonly List<IPoolObjectCallback> componentCaches = [];

        /// <summary>Made once, so that a spawn allocates no delegate.</summary>
        readonly Action<IPoolObjectCallback> sendOnSpawned;

        public TemplatePool(SpawnPool spawnPool, PoolObjectTemplateData data)
        {
            this.spawnPool = spawnPool;
            this.data = data;
            sendOnSpawned = callback => callback.OnSpawned(spawnPool);
            data.limitAmount = Math.Max(1, data.limitAmount);
            PreloadObjects();
            Scenes.loaded += OnSceneLoaded;
        }

        public void PreloadObjects()
        {
            for (int i = 0; i < data.preloadAmount; i++) CreateTemplateInstance(false);
        }

        /// <summary>Adds a free, switched-off instance.</summary>
        public void CreateTemplateInstance() => CreateTemplateInstance(false);

        /// <summary>Adds a free instance; null when the template is not to be had.</summary>
        public Entity? CreateTemplateInstance(bool active)
        {
            var template = data.GetTemplate();
            if (template == null)
            {
                Log.Error(MissingTemplate);
                return null;
            }

            var copy = Template.Spawn(template, spawnPool.transform);
            poolObjectCallbackDict[copy] = [.. copy.FindAll(componentCaches)];
            componentCaches.Clear();
            if (!active && copy.isActive) copy.isActive = false;
            inPoolObjects.Add(copy);
            spawnPool.templatePoolDictByObject[copy] = this;
            return copy;
        }

        public Entity? Spawn(Vector3 position, Quaternion rotation, Vector3 scale, Transform? parent)
        {
            if (inPoolObjects.Count == 0) FreeAnInstance();
            if (inPoolObjects is not [var instance, ..]) return null;

            // A free instance destroyed from outside is dropped, and this spawn gives nothing.
            inPoolObjects.RemoveAt(0);
            if (instance.isDestroyed) return null;

            spawnedObjects.Add(instance);
            instance.transform.SetParent(parent);
            instance.transform.position = position;
            instance.transform.rotation = rotation;
            instance.transform.localScale = scale;
            if (!instance.isActive) instance.isActive = true;
            SendOnSpawnedMessage(instance);
            return instance;
        }

        public bool IsSpawned(Entity? obj) => obj != null && spawnedObjects.Contains(obj);

        public bool Despawn(Entity? spawnedObject)
        {
            if (spawnedObject == null || !spawnedObjects.Remove(spawnedObject)) return false;

            SendOnDespawnedMessage(spawnedObject);
            if (spawnedObject.isActive) spawnedObject.isActive = false;
            spawnedObject.transform.SetParent(spawnPool.transform);
            inPoolObjects.Add(spawnedObject);
            return true;
        }

        public void DespawnAll()
        {
            using var snapshot = ScratchList<Entity>.CopyOf(spawnedObjects);
            foreach (var instance in snapshot) Despawn(instance);
            DropDestroyed();
        }

        public void OnSceneLoaded(Scene scene, SceneLoadMode mode)
        {
            if (mode == SceneLoadMode.Single && data.despawnAllOnSceneUnload) DespawnAll();
        }

        public void SendOnSpawnedMessage(Entity obj) => PerformActionToObject(obj, sendOnSpawned);

        public void SendOnDespawnedMessage(Entity obj) =>
            PerformActionToObject(obj, static callback => callback.OnDespawned());

        public void PerformActionToObject(Entity obj, Action<IPoolObjectCallback> action)
        {
            foreach (var callback in poolObjectCallbackDict.GetValueOrDefault(obj, []))
            {
                if (callback.IsAlive()) action(callback);
            }
        }

        void FreeAnInstance()
        {
            DropDestroyed();
            if (!data.limitInstance || spawnedObjects.Count < data.limitAmount) CreateTemplateInstance(false);
            else if (data.limitFIFO) Despawn(spawnedObjects[0]);
        }

        /// <summary>Forgets spawned instances destroyed from outside, so that they no longer count against the limit.</summary>
        void DropDestroyed()
        {
            for (int i = spawnedObjects.Count - 1; i >= 0; i--)
            {
                if (spawnedObjects[i].isDestroyed) spawnedObjects.RemoveAt(i);
            }
        }

        /// <summary>Stops listening to scene loads; the owner is being destroyed.</summary>
        public void StopListening() => Scenes.loaded -= OnSceneLoaded;
    }
}
