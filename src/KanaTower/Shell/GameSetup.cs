using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>Registers the game's scenes and templates with a fresh <see cref="Game"/>; the host then loads "Home".</summary>
public static class GameSetup
{
    public static void Configure(Game game)
    {
        game.RegisterScene(HomeScene.Name, HomeScene.Build);
        game.RegisterScene(GameScene.Name, GameScene.Build);
    }
}
