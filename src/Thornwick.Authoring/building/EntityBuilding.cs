namespace Thornwick.Authoring;

/// <summary>
/// Lets an entity be written as one expression:
/// <c>new Entity("Lamp").At(2, 0, 5).With(new Flicker { rate = 3 }).Holding(post, flame)</c>.
/// </summary>
public static class EntityBuilding
{
    extension(Entity entity)
    {
        /// <summary>Placement is relative to the parent that the entity has, or will be given.</summary>
        public Entity At(float x, float y, float z) => entity.At(new Vector3(x, y, z));

        public Entity At(Vector3 position) => entity.Set(e => e.transform.localPosition = position);

        public Entity Turned(float yaw, float pitch = 0, float roll = 0) =>
            entity.Set(e => e.transform.localRotation = Quaternion.Euler(pitch, yaw, roll));

        public Entity Scaled(float scale) => entity.Scaled(scale, scale, scale);

        public Entity Scaled(float x, float y, float z) => entity.Set(e => e.transform.localScale = new(x, y, z));

        public Entity Named(string name) => entity.Set(e => e.name = name);

        public Entity Tagged(string tag) => entity.Set(e => e.tag = tag);

        public Entity Inactive() => entity.Set(e => e.isActive = false);

        /// <summary>Applies to everything that the entity holds so far.</summary>
        public Entity OnLayer(int layer) => entity.SetAll(e => e.layer = layer);

        /// <summary>Applies to everything that the entity holds so far.</summary>
        public Entity Static() => entity.SetAll(e => e.isStatic = true);

        public Entity With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components) entity.Add(component);
            return entity;
        }

        /// <summary>Adds a component and hands it out, for something further on to refer to.</summary>
        public Entity With<T>(T component, out T added) where T : Component => entity.With(added = component);

        public Entity Holding(params IEnumerable<Entity> children)
        {
            foreach (var child in children) child.transform.SetParent(entity.transform, keepWorldPose: false);
            return entity;
        }

        /// <summary>Names a piece in the middle of a larger expression.</summary>
        public Entity As(out Entity self) => self = entity;

        /// <summary>Names the first such component, here or below, in the middle of a larger expression.</summary>
        public Entity As<T>(out T component) where T : class?
        {
            component = entity.FindAllInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
                ?? throw new ContentException($"{entity.path} holds no {typeof(T).Name}");
            return entity;
        }

        public Entity Set(Action<Entity> change)
        {
            change(entity);
            return entity;
        }

        Entity SetAll(Action<Entity> change)
        {
            foreach (var each in entity.FindAllInChildren<Transform>(includeInactive: true)) change(each.entity);
            return entity;
        }
    }
}
