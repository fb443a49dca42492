namespace KanaTower.Platform;

/// <summary>Plays an animator state each time its object is shown, so a notice restarts when shown again.</summary>
public sealed class PlayOnEnable : Component
{
    public string State { get; set; } = "Show";

    protected override void OnEnable() => Object.GetComponent<Animator>()?.Play(State);
}
