/*
 * Turns one plain value into a single JSON token and back. Write chooses the token by the value's
 * runtime type, while Read must be given that same type, as the token does not carry it. The two
 * switches have to agree: what one emits as text, the other must accept as text.
 */
using System.Globalization;
using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// The values that are one JSON token. Enumerations are numbers; infinity and not-a-number are texts.
/// </summary>
static class Scalars
{
    public static readonly HashSet<Type> types =
    [
        typeof(bool), typeof(char), typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int),
        typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal), typeof(string),
        typeof(DateTime), typeof(TimeSpan), typeof(Guid),
    ];

    static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    public static bool Includes(Type type) => type.IsEnum || types.Contains(type);

    public static void Write(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            // Finite numbers were taken above, so a float or double here is NaN or an infinity,
            // which a JSON number cannot express.
            case float or double or char or TimeSpan or Guid:
                json.WriteStringValue(Convert.ToString(value, invariant));
                break;
            case DateTime date: json.WriteStringValue(date); break;
            // Integers, decimals and enumerations end here.
            default: json.WriteNumberValue(Convert.ToDecimal(value, invariant)); break;
        }
    }

    public static object Read(JsonElement json, Type type)
    {
        if (type.IsEnum) return Enum.ToObject(type, Read(json, type.GetEnumUnderlyingType()));

        bool isText = json.ValueKind == JsonValueKind.String;
        // Float and double have their own arms because a number such as 1e30 overflows the decimal
        // of the last arm. That arm also parses "NaN" and chars, and throws when 300 is read as a
        // byte.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.GetString()!,
            TypeCode.Boolean => json.GetBoolean(),
            TypeCode.Int32 when !isText => json.GetInt32(),
            TypeCode.Single when !isText => json.GetSingle(),
            TypeCode.Double when !isText => json.GetDouble(),
            TypeCode.DateTime => json.GetDateTime(),
            TypeCode.Object => type == typeof(Guid) ? json.GetGuid() : TimeSpan.Parse(json.GetString()!, invariant),
            _ => Convert.ChangeType(isText ? json.GetString()! : json.GetDecimal(), type, invariant),
        };
    }
}
