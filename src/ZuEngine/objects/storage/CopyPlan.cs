/*
 * Copies objects of one type field by field, with one cached plan per type. CreateBlank gives an
 * empty instance and CopyFields fills it from a source. A field is assigned directly when the plan
 * of its own type says that it is plain data, and otherwise passes through Copier.CopyValue, so
 * plans consult one another.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace ZuEngine;

/// <summary>How the values of one type are copied. Spawning is frequent, so the field walk is compiled once.</summary>
sealed class CopyPlan
{
    static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();
    static readonly MethodInfo copyValue = typeof(Copier).GetMethod(nameof(Copier.CopyValue))!;

    readonly bool hasDefaultConstructor;
    /// <summary>
    /// Compiled by the first CopyFields, not in the constructor. Compiling asks for the plans of
    /// the field types, and a class with a field of its own type would ask for itself before it was
    /// cached, without end.
    /// </summary>
    Action<object, object, Copier>? copyFields;

    CopyPlan(Type type)
    {
        this.type = type;
        elementType = type.IsArray ? type.GetElementType() : StoredFields.IsList(type) ? type.GenericTypeArguments[0] : null;
        isPlainData = type == typeof(string) || (type.IsValueType && IsPlainValue(type));
        hasDefaultConstructor =
            type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) != null;
    }

    public Type type { get; }

    /// <summary>Null unless the type is an array or a list.</summary>
    public Type? elementType { get; }

    /// <summary>Assignment is all that it takes to copy a value of this type.</summary>
    public bool isPlainData { get; }

    public static CopyPlan For(Type type) => plans.GetOrAdd(type, static type => new CopyPlan(type));

    public static bool IsPlainData(Type type) => For(type).isPlainData;

    /// <summary>
    /// Running the constructor gives fields that are not copied their initial values; without one,
    /// the instance starts zeroed.
    /// </summary>
    public object CreateBlank() => hasDefaultConstructor
        ? Activator.CreateInstance(type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(type);

    public void CopyFields(object from, object to, Copier copier) => (copyFields ??= Compile())(from, to, copier);

    static bool IsPlainValue(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.Assembly == typeof(object).Assembly) return true;
        // Plain assignment would bypass AfterLoad.
        if (type.IsAssignableTo(typeof(IAfterLoad))) return false;

        var stored = StoredFields.Of(type);
        // Assignment carries over the whole struct, so one unstored field rules it out: two stored
        // fields of three is not plain.
        return stored.Length == type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length
            && stored.All(field => IsPlainData(field.FieldType));
    }

    Action<object, object, Copier> Compile()
    {
        var method = new DynamicMethod(
            $"Copy{type.Name}", null, [typeof(object), typeof(object), typeof(Copier)], typeof(Copier).Module, true);
        var code = method.GetILGenerator();
        // Unbox yields a pointer into the box, so the store below changes the target itself and
        // not a temporary.
        var open = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;

        foreach (var field in StoredFields.Of(type))
        {
            bool isAssigned = IsPlainData(field.FieldType);
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(open, type);
            // The copier goes beneath the value, in the order in which CopyValue takes them; the
            // target waits under both for Stfld.
            if (!isAssigned) code.Emit(OpCodes.Ldarg_2);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(open, type);
            code.Emit(OpCodes.Ldfld, field);
            if (!isAssigned)
            {
                if (field.FieldType.IsValueType) code.Emit(OpCodes.Box, field.FieldType);
                code.Emit(OpCodes.Call, copyValue);
                code.Emit(OpCodes.Unbox_Any, field.FieldType);
            }

            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Copier>>();
    }
}
