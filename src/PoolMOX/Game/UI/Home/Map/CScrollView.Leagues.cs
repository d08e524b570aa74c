using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

// Unlocks leagues.
public sealed partial class CScrollView
{
    private const float UnlockSeconds = 2.5f;
    private const float SecondsPerAddedPage = 2;

    private bool _unlockNewBigLeague;
    private bool _hasNewLeague;
    private int _currentMaxLeagueIndex;

    /// <summary>Unlocks the league whose first level has been reached, and waits until the player has seen that.</summary>
    public async Flow CheckNewLeague()
    {
        var newest = Progress.MaxUnlockLevelIndex;
        _hasNewLeague = isNewLeague(newest) && Progress.MaxUnlockLeagueIndex < GetCurrentMaxUnlockLevelLeagueIndex();
        await Run(AnnounceLeague(Progress.MaxUnlockLeagueIndex + 1));
    }

    /// <summary>As <see cref="CheckNewLeague"/>, but the league is the last that the player's stars and crowns pay for.</summary>
    public async Flow CheckNewLeague2()
    {
        _hasNewLeague = Progress.MaxUnlockLeagueIndex * MapNumbering.LevelsPerPage < Progress.MaxUnlockLevelIndex;
        var earned = Config.GetLeagueUnlockList()
            .FindLast(row => row.OrderId > 0 && row.StarAmount <= DataBase.User.Stars && row.CrownAmount <= DataBase.User.Crowns);
        await Run(AnnounceLeague(earned?.OrderId ?? 1));
    }

    /// <summary>Shows the unlock on the map, and then lets the league check go on.</summary>
    public async Flow UnlockNewLeague()
    {
        try
        {
            RefreshScrollView();
            await Wait.Seconds(UnlockSeconds);
        }
        finally
        {
            _unlockNewBigLeague = _hasNewLeague = false;
        }
    }

    /// <summary>Adds a page for each league unlocked since the map was built, and unlocks its headers.</summary>
    public async Flow RefreshList()
    {
        for (var league = _currentMaxLeagueIndex + 1; league <= Progress.MaxUnlockLeagueIndex; league++)
        {
            InitItem(AddData(league), initLeague: false);
            UnlockHeaders(league);
            await Wait.Seconds(SecondsPerAddedPage);
        }
        await Wait.Frame();
    }

    private async Flow AnnounceLeague(int leagueIndex)
    {
        Logger.Debug($">>> 1 CheckLeagueUnlock >> MaxUnlockLeagueIndex:{Progress.MaxUnlockLeagueIndex}");
        if (_hasNewLeague)
        {
            Progress.MaxUnlockLeagueIndex = leagueIndex;
            Logger.Debug($">>> 2 CheckLeagueUnlock >> MaxUnlockLeagueIndex:{Progress.MaxUnlockLeagueIndex}");
            var model = new LeagueUnlockViewModel { model = GetLeagueUnlockModel(leagueIndex), scrollView = this };
            // Without a pop-up to dismiss, nothing else would end the wait below.
            if (await UIController.Open(ViewId.LeagueUnlockPopView, model) == UIController.NotOpened)
                await Run(UnlockNewLeague());
        }
        Logger.Debug($">>> CheckNewLeague >> _hasNewLeague:{_hasNewLeague}");
        await Wait.While(() => _hasNewLeague);
    }

    private void RefreshScrollView()
    {
        InitContentPosition(() => _isScrollToTargetFinish = true);
        UnlockHeaders(Progress.MaxUnlockLeagueIndex);
    }

    private void UnlockHeaders(int leagueIndex)
    {
        _unlockNewBigLeague = MapNumbering.OpensCup(leagueIndex);
        if (_bigLeagueItemList.Find(header => header.LeagueIndex == leagueIndex) is { } big)
            Run(big.UnlockLeague());
        if (_littleLeagueItemList.Find(header => header.LeagueIndex == leagueIndex) is { } little)
            Run(little.UnlockLeague(isPlayAnim: !_unlockNewBigLeague));
    }
}
