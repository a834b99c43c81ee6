namespace Dravo.UI;

/// <summary>A base for the behaviours that extend a menu. See <see cref="BaseMenu.IExtension"/>.</summary>
public abstract class MenuExtension : Behaviour;
