/*
 * Holds one cue's row, which Parse fills field by field from a JSON object. Most keys come from
 * nameof, so renaming such a field also changes the key that is read.
 */
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A cue that can be bought.</summary>
public sealed class CueModel : ConfigModel
{
    /// <summary>
    /// A number, unlike the text names of the prop rows.
    /// </summary>
    public int Name;
    public int Quality;
    public int Ty;
    public int FragmentId;
    public int FragmentAmount;
    public int GoldPrice;
    public int CurrencyPrice;
    public int AimLine;
    public int CD;
    public int Force;
    public int Offset;
    public int NeedRecharge;
    public int ChargeGold;
    public int UseTimes;
    public string? CuePic;

    public override void Parse(JsonObject data)
    {
        // The key is capitalised here, while the level and prop rows use "id".
        Id = data.GetInt32("Id");
        Name = data.GetInt32(nameof(Name));
        Quality = data.GetInt32(nameof(Quality));
        // The key differs from the field's name, so it is spelt out instead of using nameof.
        Ty = data.GetInt32("Type");
        FragmentId = data.GetInt32(nameof(FragmentId));
        FragmentAmount = data.GetInt32(nameof(FragmentAmount));
        GoldPrice = data.GetInt32(nameof(GoldPrice));
        CurrencyPrice = data.GetInt32(nameof(CurrencyPrice));
        AimLine = data.GetInt32(nameof(AimLine));
        CD = data.GetInt32(nameof(CD));
        Force = data.GetInt32(nameof(Force));
        Offset = data.GetInt32(nameof(Offset));
        NeedRecharge = data.GetInt32(nameof(NeedRecharge));
        ChargeGold = data.GetInt32(nameof(ChargeGold));
        UseTimes = data.GetInt32(nameof(UseTimes));
        CuePic = data.GetString(nameof(CuePic));
    }
}
