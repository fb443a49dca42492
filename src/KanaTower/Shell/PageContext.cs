using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>What a page builder of the game scene gets: the page's frame and the scene's shared parts.</summary>
public sealed record PageContext(
    Game Game,
    GameControl Hub,
    _99_Language Language,
    _98_DelLanguage Localizer,
    /// <summary>The page's own frame (1220×560 at the canvas centre), or the book canvas for the tutorial books.</summary>
    SceneObject Page,
    /// <summary>A layer above the home interface for the page's pop-up panels (kana origins, commentary helpers).</summary>
    SceneObject Overlays)
{
    public int Lang => Saved.Language(Game.Store);
}
