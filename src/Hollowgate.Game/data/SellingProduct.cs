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

    /// <summary>Grants one purchase; the caller has already taken the gems.</summary>
    public virtual void Get()
    {
    }
}
