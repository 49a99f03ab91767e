using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace ZuEngine;

/// <summary>The stored fields of one type, with what reading and writing need to know of each.</summary>
sealed class RecordLayout(Type type)
{
    static readonly ConcurrentDictionary<Type, RecordLayout> byType = new();

    public Slot[] slots { get; } = [.. StoredFields.Of(type).Select(field => new Slot(field))];

    /// <summary>Holds the values that the type's initialisers give.</summary>
    public object blank => field ??= type == typeof(Entity) ? Entity.Dormant("") : CopyPlan.For(type).CreateBlank();

    public static RecordLayout Of(Type type) => byType.GetOrAdd(type, static type => new RecordLayout(type));

    public sealed class Slot(FieldInfo info)
    {
        bool? isNeverNull;

        public FieldInfo info { get; } = info;

        public byte[] name { get; } = Encoding.UTF8.GetBytes(StoredFields.NameOf(info));

        /// <summary>Two equal values of this field are sure to be stored alike.</summary>
        public bool isComparable { get; } =
            (Scalars.Includes(info.FieldType) && info.FieldType != typeof(DateTime))
            || info.FieldType.Namespace == typeof(Vector3).Namespace;

        /// <summary>A text, a list or a record: something that has an empty form.</summary>
        public bool canBeEmpty { get; } =
            info.FieldType is { IsValueType: false, IsAbstract: false }
            && info.FieldType != typeof(object)
            && info.FieldType != info.DeclaringType
            && !info.FieldType.IsAssignableTo(typeof(EngineObject));

        public bool isRequired =>
            isNeverNull ??= new NullabilityInfoContext().Create(info).ReadState != NullabilityState.Nullable;
    }
}
