namespace Dravo.Content.Game.House;

/// <summary>What a piece earns its room every payout, and what each of its upgrades costs and adds to that.</summary>
/// <param name="Income">The money that the placed piece adds to its room's payout.</param>
/// <param name="Upgrades">Each upgrade in the order the menu lists them; a cost of 0 is paid by watching an
/// advertisement.</param>
public sealed record Worth(int Income, params (int Cost, int Income)[] Upgrades);
