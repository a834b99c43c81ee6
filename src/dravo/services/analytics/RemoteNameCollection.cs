namespace Dravo.HyperCasualSetup;

/// <summary>A designer's list of remote keys. It holds nothing that the game reads.</summary>
public sealed class RemoteNameCollection : DataAsset;
