namespace Quillory;

/// <summary>The progress of a level, kept aside by its source. It is the level's own object, not a copy.</summary>
public sealed record GameBackupData(int LevelNumber, LevelSaveData LevelDatailData);
