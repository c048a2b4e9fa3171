namespace Zorvik.Game;

/// <summary>
/// The player's state as a data folder holds it, read without the game's start-up, which writes the files
/// again: for a program beside the game that only needs to know what the player chose.
/// </summary>
public static class SavedState
{
    /// <summary>The newer readable one of the save file and its backup, as the start-up would adopt it; null when neither reads.</summary>
    public static PlayerData? Read(IPersistentDataFolder folder)
    {
        var save = TryRead(folder, GameMaster.SaveFileName);
        var backup = TryRead(folder, GameMaster.BackupFileName);
        return save is null || backup is not null && save.lastSaveDate < backup.lastSaveDate ? backup : save;
    }

    static PlayerData? TryRead(IPersistentDataFolder folder, string name) =>
        folder.Exists(name) && folder.TryRead(name, PlayerDataRecord.Read, out var data, out _) ? data : null;
}
