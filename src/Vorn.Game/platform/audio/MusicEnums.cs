namespace Vorn.Platform;

/// <summary>The music tracks.</summary>
public enum MusicEnums
{
    BACKGROUND_MUSICFILE,
    BACKGROUND_MUSIC_ARENA_LOOPFILE,
}
