namespace Engine.Core;

/// <summary>
/// A data asset that checks itself when <see cref="Resources"/> reads it: <see cref="Check"/> runs right after
/// the JSON is read, before anyone sees the asset, and throws <see cref="InvalidDataException"/> (through
/// <see cref="ContentChecks"/>) at the first fault, so a broken file is refused whole rather than half used.
/// </summary>
public interface ICheckedAsset
{
    /// <param name="file">The asset's file as the messages name it, such as "Repositories/EnemyRepository.json".</param>
    void Check(string file);
}
