namespace Hollowgate.Game.data.config;

/// <summary>
/// The largest amounts and prices a shop record may give. A pack of 2,147,483,647 once wrapped the stock negative
/// with one purchase; each bound is well above the shipped figures and keeps a player's totals far from overflow.
/// </summary>
public static class ShopLimits
{
    /// <summary>Five times the largest shipped coin pack (2,000 coins).</summary>
    public const int MaxCoinPack = 10_000;

    /// <summary>Thirty times the shipped power-up packs (2 or 3 uses); the card shows it as "+N".</summary>
    public const int MaxPowerUpPack = 99;

    /// <summary>A tower is unlocked once: the tower record gives nothing to count.</summary>
    public const int MaxTowerPack = 1;

    /// <summary>About thirteen times the dearest shipped item (750 gems).</summary>
    public const int MaxGemPrice = 10_000;
}
