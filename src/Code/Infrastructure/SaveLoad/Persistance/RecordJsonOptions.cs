using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>The one set of JSON options the stored records are written and read with.</summary>
internal static class RecordJsonOptions
{
    // The deepest stored record is about five levels deep; anything far deeper is not ours.
    public const int MaxDepth = 16;

    public static readonly JsonSerializerOptions Shared = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            MaxDepth = MaxDepth,
            NumberHandling = JsonNumberHandling.Strict,
            RespectNullableAnnotations = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RecordShape.Apply } },
        };
        options.Converters.Add(new EmptyTextConverter());
        options.Converters.Add(new FiniteSingleConverter());
        options.Converters.Add(new FiniteDoubleConverter());
        options.MakeReadOnly();
        return options;
    }
}
