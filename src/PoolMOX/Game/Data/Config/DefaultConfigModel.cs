using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>The single row of tuning values. Each key is the name of its field.</summary>
public sealed class DefaultConfigModel : ConfigModel
{
    // Coins of the win screens.
    public int RewardGoldAllCombo;
    public int RewardGoldStar1;
    public int RewardGoldStar2;
    public int RewardGoldStar3;
    public int RewardGoldStar4;
    public int RewardGoldStar5;

    // Stepping down a tier: losses on one level, or a mean score rate (per cent) over a number of games.
    public int MapPoolDownLoseGame;
    public float MapPoolDownGoalBRate;
    public int MapPoolDownGoalBGame;

    // Stepping up a tier: rate X over A games, Y over B or Z over C, or a run of all-combo wins.
    public int MapPoolUpGoalAGame;
    public int MapPoolUpGoalBGame;
    public int MapPoolUpGoalCGame;
    public float MapPoolUpGoalXRate;
    public float MapPoolUpGoalYRate;
    public float MapPoolUpGoalZRate;
    public int MapPoolUpGoalAllComboWin;

    // A boss's tier: the games averaged, and the rates above which tiers 2 and 3 apply.
    public int BossGameCount;
    public float BossLevelABRate;
    public float BossLevelCRate;
    public float StartLevelABRate;
    public float StartLevelCRate;
    public int StartLevelGame;

    // The last level of the fixed order.
    public int FixLevelAmount;

    // Coins for a review and for the win screen's ad.
    public int ReviewRewardGold;
    public int ReviewAfterLevel;
    public int ResultAdRewardGold;

    // The three revival offers, by the balls that are left.
    public int RevivalAddHp;
    public int NormalRevival_Hp1;
    public int NormalRevival_Hp2;
    public int RevivalHpCost;
    public int NormalRevive_Hp1Cost;
    public int NormalRevive_Hp2Cost;

    // Prices of props.
    public int CueBallCost;
    public int HandCost;
    public int AimLineCost;
    public int HpCost;

    // Ads. The interval is a JSON object from days played to "first,later": win screens between interstitials.
    public int GoldAdReward;
    public int GoldAdReward1000;
    public string? ResultInterAdInterval_ByLv;
    public string? ResultInterAdInterval;

    public int RewardFirstPass;
    public string? PassLevelAutoAim;
    public string? PrivacyUrl;

    // The extension line's price, and its factor on the aim lines' lengths.
    public int ExtendAimLineCost;
    public float ExtendAimLine;

    // The last level without props and spin.
    public int ForbidPropAndSpinLevel = 5;

    // Energy; the time is in seconds.
    public int EnergyRecoverTime = 600;
    public int EnergyRecoverAmount = 1;
    public int EnergyTotalValue = 15;
    public int EnergyNormalCost = 1;
    public int EnergyBossCost = 2;
    public int EnergyAdRecoverValue = 5;

    // Coins of a first start.
    public int DefaultGold = 200;

    // A JSON object of the slot multipliers' shares, r1 to r10.
    public string? RewardRate;

    // Coins of the lucky shot's rings from the outside in, for the free shot and for one paid with an ad.
    public int LuckyReward1;
    public int LuckyReward2;
    public int LuckyReward3;
    public int LuckyReward4;
    public int LuckyAdReward1;
    public int LuckyAdReward2;
    public int LuckyAdReward3;
    public int LuckyAdReward4;

    // Fees, and the most by which a prop's price can rise within a battle.
    public int NormalLevelFee;
    public int BossLevelFee;
    public int PropMaxIncrease;

    // The level after which the lucky shot appears.
    public int UnlockLuckyshot;

    // The top tier no longer steps down once more than this many of its levels have been handed out.
    public int DLevelMinOrderIndex;

    // Gifts of coins; the time is in seconds.
    public float FreeCoinTime = 600;
    public int OldUserAddCoin = 1000;
    public int FreeCoinClaim;
    public int PropCoinValue = 1;
    public int UserCoinLess;
    public int FreeCoinGetTime;
    public int OneShotReward;
    public int LuckyShotAdCount;

    // Coins of a level's first, second and later roll-backs.
    public List<int>? RollBackCost = [100, 100, 100];

    public override void Parse(JsonObject data)
    {
        Id = data.GetInt32("id");
        RewardGoldAllCombo = data.GetInt32(nameof(RewardGoldAllCombo));
        RewardGoldStar1 = data.GetInt32(nameof(RewardGoldStar1));
        RewardGoldStar2 = data.GetInt32(nameof(RewardGoldStar2));
        RewardGoldStar3 = data.GetInt32(nameof(RewardGoldStar3));
        RewardGoldStar4 = data.GetInt32(nameof(RewardGoldStar4));
        RewardGoldStar5 = data.GetInt32(nameof(RewardGoldStar5));
        MapPoolDownLoseGame = data.GetInt32(nameof(MapPoolDownLoseGame));
        MapPoolDownGoalBRate = data.GetFloat(nameof(MapPoolDownGoalBRate));
        MapPoolDownGoalBGame = data.GetInt32(nameof(MapPoolDownGoalBGame));
        MapPoolUpGoalAGame = data.GetInt32(nameof(MapPoolUpGoalAGame));
        MapPoolUpGoalBGame = data.GetInt32(nameof(MapPoolUpGoalBGame));
        MapPoolUpGoalCGame = data.GetInt32(nameof(MapPoolUpGoalCGame));
        MapPoolUpGoalXRate = data.GetFloat(nameof(MapPoolUpGoalXRate));
        MapPoolUpGoalYRate = data.GetFloat(nameof(MapPoolUpGoalYRate));
        MapPoolUpGoalZRate = data.GetFloat(nameof(MapPoolUpGoalZRate));
        MapPoolUpGoalAllComboWin = data.GetInt32(nameof(MapPoolUpGoalAllComboWin));
        BossGameCount = data.GetInt32(nameof(BossGameCount));
        BossLevelABRate = data.GetFloat(nameof(BossLevelABRate));
        BossLevelCRate = data.GetFloat(nameof(BossLevelCRate));
        StartLevelABRate = data.GetFloat(nameof(StartLevelABRate));
        StartLevelCRate = data.GetFloat(nameof(StartLevelCRate));
        StartLevelGame = data.GetInt32(nameof(StartLevelGame));
        FixLevelAmount = data.GetInt32(nameof(FixLevelAmount));
        ReviewRewardGold = data.GetInt32(nameof(ReviewRewardGold));
        ReviewAfterLevel = data.GetInt32(nameof(ReviewAfterLevel));
        ResultAdRewardGold = data.GetInt32(nameof(ResultAdRewardGold));
        RevivalAddHp = data.GetInt32(nameof(RevivalAddHp));
        NormalRevival_Hp1 = data.GetInt32(nameof(NormalRevival_Hp1));
        NormalRevival_Hp2 = data.GetInt32(nameof(NormalRevival_Hp2));
        RevivalHpCost = data.GetInt32(nameof(RevivalHpCost));
        NormalRevive_Hp1Cost = data.GetInt32(nameof(NormalRevive_Hp1Cost));
        NormalRevive_Hp2Cost = data.GetInt32(nameof(NormalRevive_Hp2Cost));
        CueBallCost = data.GetInt32(nameof(CueBallCost));
        HandCost = data.GetInt32(nameof(HandCost));
        AimLineCost = data.GetInt32(nameof(AimLineCost));
        HpCost = data.GetInt32(nameof(HpCost));
        GoldAdReward = data.GetInt32(nameof(GoldAdReward));
        GoldAdReward1000 = data.GetInt32(nameof(GoldAdReward1000));
        ResultInterAdInterval_ByLv = data.GetString(nameof(ResultInterAdInterval_ByLv));
        ResultInterAdInterval = data.GetString(nameof(ResultInterAdInterval));
        RewardFirstPass = data.GetInt32(nameof(RewardFirstPass));
        PassLevelAutoAim = data.GetString(nameof(PassLevelAutoAim));
        PrivacyUrl = data.GetString(nameof(PrivacyUrl));
        ExtendAimLineCost = data.GetInt32(nameof(ExtendAimLineCost));
        ExtendAimLine = data.GetFloat(nameof(ExtendAimLine));
        ForbidPropAndSpinLevel = data.GetInt32(nameof(ForbidPropAndSpinLevel), ForbidPropAndSpinLevel);
        EnergyRecoverTime = data.GetInt32(nameof(EnergyRecoverTime), EnergyRecoverTime);
        EnergyRecoverAmount = data.GetInt32(nameof(EnergyRecoverAmount), EnergyRecoverAmount);
        EnergyTotalValue = data.GetInt32(nameof(EnergyTotalValue), EnergyTotalValue);
        EnergyNormalCost = data.GetInt32(nameof(EnergyNormalCost), EnergyNormalCost);
        EnergyBossCost = data.GetInt32(nameof(EnergyBossCost), EnergyBossCost);
        EnergyAdRecoverValue = data.GetInt32(nameof(EnergyAdRecoverValue), EnergyAdRecoverValue);
        DefaultGold = data.GetInt32(nameof(DefaultGold), DefaultGold);
        RewardRate = data.GetString(nameof(RewardRate));
        LuckyReward1 = data.GetInt32(nameof(LuckyReward1));
        LuckyReward2 = data.GetInt32(nameof(LuckyReward2));
        LuckyReward3 = data.GetInt32(nameof(LuckyReward3));
        LuckyReward4 = data.GetInt32(nameof(LuckyReward4));
        LuckyAdReward1 = data.GetInt32(nameof(LuckyAdReward1));
        LuckyAdReward2 = data.GetInt32(nameof(LuckyAdReward2));
        LuckyAdReward3 = data.GetInt32(nameof(LuckyAdReward3));
        LuckyAdReward4 = data.GetInt32(nameof(LuckyAdReward4));
        NormalLevelFee = data.GetInt32(nameof(NormalLevelFee));
        BossLevelFee = data.GetInt32(nameof(BossLevelFee));
        PropMaxIncrease = data.GetInt32(nameof(PropMaxIncrease));
        UnlockLuckyshot = data.GetInt32(nameof(UnlockLuckyshot));
        DLevelMinOrderIndex = data.GetInt32(nameof(DLevelMinOrderIndex));
        FreeCoinTime = data.GetFloat(nameof(FreeCoinTime), FreeCoinTime);
        OldUserAddCoin = data.GetInt32(nameof(OldUserAddCoin), OldUserAddCoin);
        FreeCoinClaim = data.GetInt32(nameof(FreeCoinClaim));
        PropCoinValue = data.GetInt32(nameof(PropCoinValue), PropCoinValue);
        UserCoinLess = data.GetInt32(nameof(UserCoinLess), 2000);
        FreeCoinGetTime = data.GetInt32(nameof(FreeCoinGetTime), 3);
        OneShotReward = data.GetInt32(nameof(OneShotReward), 1);
        LuckyShotAdCount = data.GetInt32(nameof(LuckyShotAdCount), 2);
        RollBackCost = data.GetT(nameof(RollBackCost), RollBackCost);
    }
}
