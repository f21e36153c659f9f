namespace Fernhollow.Game.Shell;

/// <summary>The window host's way in: starts the game on a chosen level, or where the player left off.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Starts the game on level <paramref name="levelNumber"/> (1 = the first authored level), or on the stored progress when null,
    /// with <paramref name="content"/> already loaded (read from the default content folder when null).
    /// </summary>
    /// <remarks>Opening a level past the first skips the first level's tutorials, which that level can no longer teach.</remarks>
    public static void Start(int? levelNumber, Data.GameContent? content = null) =>
        FernhollowGame.Start(new GameStartOptions { LevelNumber = levelNumber, SkipTutorials = levelNumber > 1, Content = content });
}
