namespace Dravo.QuillardSDK;

/// <summary>The bridge to the iOS side of the core, which needs nothing of its own.</summary>
public sealed class QuillardIOS;
