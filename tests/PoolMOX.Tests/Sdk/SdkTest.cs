using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Sdk;

/// <summary>A game whose tables are loaded, with a listener to every ad event and an empty record of native calls.</summary>
public abstract class SdkTest : IDisposable
{
    protected const string Gold = AdPlace.REWARD_AD_GOLD_VIEW;
    protected const string Result = AdPlace.INTER_AD_BATTLE_RESULT;

    protected readonly HeadlessGame game = HeadlessGame.WithStage();
    protected readonly List<RyxAdCallBack> heard = [];

    protected SdkTest()
    {
        game.LoadData();
        AdMgr.AddListener(AdType.NONE, heard.Add);
        game.Sdk.ForgetCalls();
    }

    protected IEnumerable<AdEventType> HeardEvents => heard.Select(callBack => callBack.eventType);

    protected int CountOf(string method) => game.Sdk.Calls.Count(call => call.Method == method);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
