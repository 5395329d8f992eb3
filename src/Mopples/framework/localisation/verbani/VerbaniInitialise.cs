namespace ValmoranFramework.Verbani.Utils;

/// <summary><see cref="VerbaniInitialize"/> under its other spelling.</summary>
public sealed class VerbaniInitialise : VerbaniInitialize;
