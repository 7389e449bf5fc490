namespace Hollowgate.Game.data;

/// <summary>A shop product: its texts and how much one purchase gives. The grant itself comes with the shop.</summary>
public class SellingProduct
{
    public string _name = "";
    public string _content = "";
    public int _valueToAdd;

    public string strName => _name;

    public string strContent => _content;

    public int iValueToAdd => _valueToAdd;

    /// <summary>The shop's purchase for gems: the price is compared as it stands (12.7 needs 13 gems) and taken
    /// whole (12), then the product is given, and the two are one change of the record, written once. False, with
    /// nothing taken, when the gems are too few.</summary>
    protected bool BuyForGems(ThePlayerData player, float price)
    {
        if (price > player.GEM)
        {
            return false;
        }

        using var change = TheDataManager.Change();
        player.GEM = Amounts.Take(player.GEM, (int)price);
        Get();
        return true;
    }

    /// <summary>Grants one purchase; the caller has already taken the gems.</summary>
    public virtual void Get()
    {
    }
}
