using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>The hero formulas as a component without fields; every result depends on the arguments only.</summary>
public sealed partial class isValue_Computer : Component;
