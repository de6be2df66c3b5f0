namespace Engine.Raylib.Input;

/// <summary>What a keyboard says between two polls, in raylib's key codes.</summary>
internal interface IKeySource
{
    /// <summary>The next key pressed since the last poll, oldest first; 0 when none is left.</summary>
    int NextPressed();

    /// <summary>True while the key is held now.</summary>
    bool IsDown(int code);
}
