using Dravo.Content.Kit;

namespace Dravo.Content.Game;

/// <summary>What a person wears and looks like. Vary one with <c>with</c>; equal looks share their meshes.</summary>
public sealed record PersonLook
{
    private static readonly Color[] s_skins = [Palette.Skin, Palette.Wood, Palette.Peach, Palette.DarkWood.Lighter(0.1f)];
    private static readonly Color[] s_hairs = [Palette.DarkWood, Palette.Ink, Palette.Gold, Palette.Charcoal, Palette.Brick];

    /// <summary>The player: bright enough to stand out on any floor.</summary>
    public static PersonLook Worker { get; } = new()
    {
        Shirt = Palette.White,
        Trousers = Palette.Orange,
        Shoes = Palette.Charcoal,
        Cap = Palette.Blue,
        WearsDungarees = true,
    };

    /// <summary>The man who unloads the truck.</summary>
    public static PersonLook Carrier { get; } = new()
    {
        Skin = Palette.Wood.Lighter(0.15f),
        Hair = Palette.Ink,
        Shirt = Palette.Teal,
        Trousers = Palette.Navy,
        Cap = Palette.Teal,
        HasMoustache = true,
    };

    public static PersonLook Bandit { get; } = new()
    {
        Hair = Palette.Ink,
        Shirt = Palette.Purple,
        Trousers = Palette.Charcoal,
        Shoes = Palette.Ink,
        Gloves = Palette.Ink,
        IsCross = true,
    };

    public Color Skin { get; init; } = Palette.Skin;

    public Color Hair { get; init; } = Palette.DarkWood;

    public Color Shirt { get; init; } = Palette.Coral;

    public Color Trousers { get; init; } = Palette.Navy;

    public Color Shoes { get; init; } = Palette.DarkWood;

    /// <summary>Null for a bare head.</summary>
    public Color? Cap { get; init; }

    /// <summary>Null for bare hands.</summary>
    public Color? Gloves { get; init; }

    public bool WearsDungarees { get; init; }

    public bool HasMoustache { get; init; }

    /// <summary>Wears the hair in two buns, unless there is a cap.</summary>
    public bool HasBuns { get; init; }

    public bool IsCross { get; init; }

    /// <summary>A different passer-by for each number from 0 up.</summary>
    public static PersonLook Townsperson(int number) => new()
    {
        Skin = s_skins[number % s_skins.Length],
        Hair = s_hairs[number % s_hairs.Length],
        Shirt = Palette.Brights[number % Palette.Brights.Count],
        Trousers = number % 3 == 0 ? Palette.Slate : Palette.Navy,
        HasBuns = int.IsEvenInteger(number),
    };
}
