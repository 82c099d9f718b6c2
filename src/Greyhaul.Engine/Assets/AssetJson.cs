/*
 * Sets up how System.Text.Json reads data files into assets. The converters in the options handle
 * pictures, sounds, colours and vectors, while ReadAssetsByName gives a converter to each property
 * that holds a stored asset or a list of them, which then reads names in place of nested objects.
 * Names are looked up in the current world during the read, so a world must be current by then. A
 * failed lookup or a wrong count of numbers ends the read with a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Greyhaul.Engine;

/// <summary>How data files are written: pictures, sounds and other assets by name, vectors as arrays, colours in hex.</summary>
internal static class AssetJson
{
    /// <summary>
    /// A misspelt member name fails the read rather than leaving a default unnoticed. The lookups
    /// sit in lambdas, so creating the options needs no world yet.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadAssetsByName } },
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new FromText<Sprite>(name => Assets.FindSprite(name) ?? throw Missing("picture", name)),
            new FromText<AudioClip>(name => Assets.FindSound(name) ?? throw Missing("sound", name)),
            new FromText<Color>(text => Color.TryParse(text, out var color) ? color : throw Missing("colour", text)),
            new FromNumbers<Int2>(2, n => new((int)n[0], (int)n[1])),
            new FromNumbers<Vector2>(2, n => new(n)),
            new FromNumbers<Vector3>(3, n => new(n)),
            new FromNumbers<Rect>(4, n => new(n[0], n[1], n[2], n[3])),
        },
    };

    private static Assets Assets => World.Current.Assets;

    private static JsonException Missing(string kind, string name) => new($"there is no {kind} \"{name}\"");

    /// <summary>
    /// Converters are set on the property and not in the options, where they would also apply to an
    /// asset at the root of a file, which has to be read as an object.
    /// </summary>
    private static void ReadAssetsByName(JsonTypeInfo record)
    {
        foreach (var property in record.Properties)
        {
            var type = property.PropertyType;
            // An array counts by its element and a generic type by its first argument, so a
            // dictionary keyed by string gives string and keeps its default converter.
            if (IsStored(type))
                property.CustomConverter = Make(typeof(Reference<>), type);
            else if ((type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault()) is { } element && IsStored(element))
                property.CustomConverter = Make(typeof(References<,>), type, element);
        }

        static bool IsStored(Type type) => Engine.Assets.KindsOf(type).Any();

        // Reference and References accept only DataAsset types, so IsStored must hold for no
        // others, or MakeGenericType throws.
        static JsonConverter Make(Type converter, params Type[] arguments) =>
            (JsonConverter)Activator.CreateInstance(converter.MakeGenericType(arguments))!;
    }

    private static T Resolve<T>(string name) where T : DataAsset => Assets.Find<T>(name) ?? throw Missing(typeof(T).Name, name);

    /// <summary>A converter that only reads.</summary>
    private abstract class Reader<T> : JsonConverter<T>
    {
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The game never writes its data files.");
    }

    /// <summary>A value written as a text, such as a name or a colour.</summary>
    private class FromText<T>(Func<string, T> parse) : Reader<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            parse(reader.GetString() ?? "");
    }

    /// <summary>A value written as an array of a fixed count of numbers.</summary>
    private sealed class FromNumbers<T>(int count, Func<float[], T> make) : Reader<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // A value that is no array leaves this empty and fails the count below, as [1, 2, 3]
            // does for a Rect.
            var numbers = new List<float>(count);
            if (reader.TokenType == JsonTokenType.StartArray)
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) numbers.Add(reader.GetSingle());
            return numbers.Count == count ? make([.. numbers]) : throw new JsonException($"{count} numbers are expected");
        }
    }

    /// <summary>Another stored asset, by its name.</summary>
    private sealed class Reference<T>() : FromText<T>(Resolve<T>) where T : DataAsset;

    /// <summary>A list or array of other stored assets, by their names.</summary>
    private sealed class References<TList, T> : Reader<TList> where T : DataAsset
    {
        public override TList Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a list of names is expected");
            var assets = new List<T>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) assets.Add(Resolve<T>(reader.GetString() ?? ""));
            // A property declared as a List, or as an interface it implements, gets the list
            // itself. Otherwise it must be an array, as another collection type fails the cast.
            return assets is TList list ? list : (TList)(object)assets.ToArray();
        }
    }
}
