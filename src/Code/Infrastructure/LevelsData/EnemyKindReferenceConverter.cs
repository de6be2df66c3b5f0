using System.Text.Json;
using System.Text.Json.Serialization;
using Code.Infrastructure.Enemies.Creation;
using Engine.Core;

namespace Code.Infrastructure.LevelsData;

/// <summary>
/// Reads a spawner's enemy kind as a reference to the enemy repository ("Repositories/EnemyRepository") by
/// its id, or as a kind written out in full. An id the repository lacks is kept as a kind with only that
/// id, so the spawner fails at its first spawn with the repository's own message, as a missing kind does.
/// </summary>
public sealed class EnemyKindReferenceConverter : JsonConverter<EnemyToSpawnData>
{
    /// <summary>Where the enemy kinds are read from.</summary>
    public const string EnemyRepositoryPath = "Repositories/EnemyRepository";

    public override EnemyToSpawnData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            return JsonSerializer.Deserialize<EnemyToSpawnData>(ref reader, options)
                ?? throw new JsonException("An enemy kind cannot be null.");
        }

        var id = reader.GetString() ?? "";
        var repository = Resources.Load<EnemyRepository>(EnemyRepositoryPath);
        if (repository is not null && repository.TryGetEnemyDataById(id, out var kind))
        {
            return kind;
        }

        return new UnknownEnemyKind(id);
    }

    public override void Write(Utf8JsonWriter writer, EnemyToSpawnData value, JsonSerializerOptions options)
    {
        writer.WriteStringValue(value.Id);
    }
}
