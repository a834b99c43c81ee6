using Dravo.HyperCasualSetup;

namespace Dravo.Brackton;

/// <summary>
/// Turns a house's placed cargo, prime cargo and bought upgrades into its completion, and keeps that with the house's cash
/// figures in the progress document, where the neighbourhood reads them back.
/// </summary>
public sealed class HouseProgress : DataAsset
{
    public const string save_prefix = "house_progress_";
    public const string save_cashPerSecond = "csh_pr_t";
    public const string save_totalCash = "ttl_csh";

    /// <summary>The weight of the normal cargo in the completion.</summary>
    public float cargoCoefficient = 1f;

    public float primeCargoCoefficient = 1f;

    public float upgradeCoefficient = 1f;

    /// <summary>The weighted mean of the three shares; a share with nothing to do counts as done.</summary>
    public float CalculateProgress(in HouseData data)
    {
        float weights = cargoCoefficient + primeCargoCoefficient + upgradeCoefficient;
        float sum = (cargoCoefficient * Ratio(data.currentCargo, data.totalCargo))
            + (primeCargoCoefficient * Ratio(data.currentPrimeCargo, data.totalPrimeCargo))
            + (upgradeCoefficient * Ratio(data.currentUpgradeCount, data.totalUpgradeCount));
        return sum / weights;
    }

    /// <summary>Stores the house's figures and asks for a save.</summary>
    public void SaveProgress(AGameContext context, ALevelSet.ID levelId, in HouseData data, out float totalProgress)
    {
        totalProgress = CalculateProgress(data);
        int id = levelId.Value;
        AGameProgress progress = context.GameProgressValue;
        progress.SetFloat($"{save_prefix}{id}", totalProgress);
        progress.SetFloat($"{save_prefix}{nameof(CargoType.Normal)}{id}", Ratio(data.currentCargo, data.totalCargo));
        progress.SetFloat($"{save_prefix}{nameof(CargoType.Prime)}{id}", Ratio(data.currentPrimeCargo, data.totalPrimeCargo));
        progress.SetInt($"{save_totalCash}{id}", data.totalCash);
        progress.SetFloat($"{save_cashPerSecond}{id}", data.cashPerSecond);
        context.SaveProgress();
    }

    /// <summary>The house's completion, 0 for a house never played.</summary>
    public static float GetProgress(AGameContext context, ALevelSet.ID levelId) =>
        context.GameProgressValue.GetFloat($"{save_prefix}{levelId.Value}");

    /// <summary>The share of the house's cargo of one type that is placed.</summary>
    public static float GetProgress(AGameContext context, ALevelSet.ID levelId, CargoType cargoType) =>
        context.GameProgressValue.GetFloat($"{save_prefix}{cargoType}{levelId.Value}");

    public static void GetCashProgress(AGameContext context, ALevelSet.ID levelId, out int totalCash, out float cashPerSecond)
    {
        AGameProgress progress = context.GameProgressValue;
        totalCash = progress.GetInt($"{save_totalCash}{levelId.Value}");
        cashPerSecond = progress.GetFloat($"{save_cashPerSecond}{levelId.Value}");
    }

    private static float Ratio(int current, int total) => total == 0 ? 1f : (float)current / total;

    /// <summary>The figures of one house, as the cargo hub counts them.</summary>
    [Serializable]
    public record struct HouseData
    {
        public int currentCargo;
        public int totalCargo;
        public int currentPrimeCargo;
        public int totalPrimeCargo;
        public int currentUpgradeCount;
        public int totalUpgradeCount;
        public float cashPerSecond;
        public int totalCash;
    }
}
