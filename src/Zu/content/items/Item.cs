using System.Globalization;
using AssetBundles;

namespace ItemSystem;

/// <summary>A piece of design data. Other data and the wire name it by its id.</summary>
public abstract class Item : Asset, IBeforeSave, IAfterLoad
{
    /// <summary>Unique within its database, and below 2^31 so that a proxy can hold it.</summary>
    public uint id;

    public string itemNameKey = "";

    /// <summary>Terms whose translations fill the name's placeholders.</summary>
    public string[] itemNameParams = [];

    public string descriptionKey = "";
    public string[] descriptionParams = [];
    public BundleSpriteAssetReferenceProxy icon = new();

    string[]? itemNameArguments;
    string[]? descriptionArguments;
    string? builtItemName;
    string? builtDescription;

    /// <summary>In the current language; the key stands in for a missing translation.</summary>
    public virtual string itemName => builtItemName =
        Format(Or(Translate(itemNameKey), itemNameKey), itemNameParams, ref itemNameArguments, itemNameKey);

    /// <inheritdoc cref="itemName"/>
    public virtual string description => builtDescription = Or(
        Format(Translate(descriptionKey), descriptionParams, ref descriptionArguments, descriptionKey), descriptionKey);

    /// <summary>For items that are made in code rather than authored.</summary>
    protected virtual void Setup(string itemNameKey, uint id)
    {
        this.itemNameKey = itemNameKey;
        this.id = id;
    }

    public virtual uint GetID() => id;

    public string GetAssetName() => $"{GetType().FullName}_#{id}.asset";

    public virtual void BeforeSave()
    {
    }

    public virtual void AfterLoad()
    {
    }

    static string Translate(string term) => Localization.Find(term);

    static string Or(string text, string fallback) => text == "" ? fallback : text;

    static string Format(string format, string[] argumentTerms, ref string[]? arguments, string fallback)
    {
        if (argumentTerms.Length == 0) return format;

        if (arguments == null || arguments.Length != argumentTerms.Length) arguments = new string[argumentTerms.Length];
        for (int i = 0; i < argumentTerms.Length; i++) arguments[i] = Translate(argumentTerms[i]);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException exception)
        {
            Log.Error($"The text of \"{fallback}\" cannot be formatted: {exception.Message}");
            return fallback;
        }
    }
}
