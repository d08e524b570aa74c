using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A league: its names, what unlocks it and the look of its tables.</summary>
public sealed class LeagueUnlockModel : ConfigModel
{
    /// <summary>The league's number.</summary>
    public int OrderId;

    public int StarAmount;
    public int CrownAmount;

    /// <summary>The term of its name.</summary>
    public string LeagueId = null!;

    /// <summary>The term of the name of its group of four leagues.</summary>
    public string BigLeagueId = null!;

    public int StyleId;

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        OrderId = data.GetInt32(nameof(OrderId));
        StarAmount = data.GetInt32(nameof(StarAmount));
        CrownAmount = data.GetInt32(nameof(CrownAmount));
        LeagueId = data.GetString(nameof(LeagueId))!;
        BigLeagueId = data.GetString(nameof(BigLeagueId))!;
        StyleId = data.GetInt32(nameof(StyleId));
    }

    public override string ToString() =>
        $">>> LeagueUnlockModel >> Parse > OrderId:{OrderId}, StarAmount:{StarAmount}, LeagueId:{LeagueId}";
}
