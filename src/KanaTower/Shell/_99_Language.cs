using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// The main text store of the game scene, on the hub object. Every table is filled once when the object is
/// created and never changes; tables are indexed [row][language] or [language] with the stored language index
/// (0 Traditional Chinese, 1 Simplified Chinese, 2 English). The tables themselves live in the partial files beside this one.
/// </summary>
public sealed partial class _99_Language : Component;
