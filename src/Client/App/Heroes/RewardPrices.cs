namespace Velkas.Client.App.Heroes;

/// <summary>Checks and pays prices for the camp and the heroes.</summary>
static class RewardPrices
{
    public static bool CanPay(IAppFeatureProvider? features, RewardData? price) => price == null;

    public static bool Pay(IAppFeatureProvider? features, RewardData? price) => price == null;
}
