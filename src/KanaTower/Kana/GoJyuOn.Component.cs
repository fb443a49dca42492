using KanaTower.Platform;

namespace KanaTower.Kana;

/// <summary>The kana and word tables as a component; the tables are constants filled on creation.</summary>
public sealed partial class GoJyuOn : Component;
