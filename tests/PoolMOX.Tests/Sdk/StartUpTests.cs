/*
 * Starts the SDK layer in headless games and checks which native calls are made, in what order,
 * and what is logged when something is missing or fails. The tests enter at different depths: a
 * full boot through the launcher, StartSdk or NativeMgr.Init alone, or single managers with no
 * start at all. Settings, replaced assets and failing methods are put in place before the start,
 * and game.Sdk.Calls is read after it.
 */
using System.Text.Json.Nodes;
using PoolMOX.Framework.Services;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Sdk;

public class StartUpTests
{
    [Theory]
    [InlineData(false), InlineData(true)]
    public void Offline_and_without_saves_the_launcher_starts_the_native_side_in_order(bool hasServer)
    {
        // Being offline has two forms: a server that refuses the connection, and no server address
        // at all. Only the first is tried and logged as failed, three times, as the count below
        // shows.
        var url = hasServer ? LoopbackServer.RefusingUrl : "";
        var settings = new Dictionary<string, string> { [AdHotFixManager.UrlSetting] = url };
        using var game = new HeadlessGame(new() { Settings = settings });
        game.Boot();
        game.WaitForAdsToStart();

        // The ads start beside the launcher, at whatever moment their configuration is settled.
        var calls = game.Sdk.Calls.ToList();
        var groupEvent = calls.Single(call => call.Arguments is ["Ryx_AdConfig_Group", "AdConfig0"]);
        // Other events go through EventHelper.LogEvent too, so the group event is picked out as
        // the very call found above, and only the other two by name.
        var adStart = calls.FindAll(call => call == groupEvent || NameOf(call) is "SDKHelper.SetAdConfig" or "AdHelper.Init");
        Assert.Equal(["EventHelper.LogEvent", "SDKHelper.SetAdConfig", "AdHelper.Init"], adStart.Select(NameOf));
        Assert.Equal(["SDKHelper.Init", "EventHelper.Init"], calls[..2].Select(NameOf));
        Assert.Equal(["ryx_first_open", "ryx_game_open"], calls[2..4].Select(call => call.Text()));
        Assert.Equal(1, (int)JsonNode.Parse(calls[0].Text())!["channelEnum"]!);
        Assert.Equal(AssetStore.Get<TextAsset>("mox_china_and_ad_key_setting").Text,
            (string?)JsonNode.Parse(adStart[1].Text())!["adKeyConfig"]);
        Assert.Equal(App.Version, game.UserProperties()["ryx_version_register"]);
        Assert.Equal(hasServer ? 3 : 0, game.Log.Count(entry => entry.Text.StartsWith("广告配置下载失败")));
        // With nothing downloaded, each item of the configuration must still hold a text.
        Assert.All(IOSAdConfigAccessor.INSTANCE.Init().Values, item => Assert.NotEmpty(item.jsonStr!));
    }

    [Fact]
    public void Missing_settings_are_reported_even_with_the_log_off_and_the_start_goes_on()
    {
        using var game = new HeadlessGame();
        NativeConfig.LOG_ENABLE = false;
        AssetStore.Replace("RYX_INIT_CONFIG_ANDROID", null);
        game.StartSdk();
        // Gives the receiver a message it cannot use, so that there is something the switched-off
        // log has to keep quiet about.
        NativeReceiver.instance.OnNativeCallBack("nonsense");

        Assert.True(game.HasLogged("无法加载有效配置！"));
        Assert.False(game.HasLogged("RyxSDK"));
        // Without the settings, SDKHelper.Init is left out and EventHelper.Init moves up to first
        // place.
        Assert.Equal("EventHelper.Init()", game.Sdk.Calls.First().ToString());
    }

    [Fact]
    public void A_failing_native_call_ends_the_start_and_releases_its_class()
    {
        using var game = new HeadlessGame();
        // This test goes past the boot, so it sets up the services by hand before NativeMgr.Init.
        Service.Initialize();
        game.Sdk.FailingMethods.Add("Init");

        Assert.Throws<InvalidOperationException>(() => game.Finish(NativeMgr.Init()));
        // The failing call is recorded itself, so a count of one means that nothing was called
        // after it.
        Assert.Single(game.Sdk.Calls);
        Assert.Equal(0, game.Sdk.OpenHandles);
    }

    [Fact]
    public void The_desktop_has_no_notch_and_no_login_and_quits_when_asked_even_before_start_up()
    {
        using var game = new HeadlessGame();
        Assert.False(NativeToolMgr.INSTANCE.IsNotchScreen());
        LoginMgr.INSTANCE.Init();
        Assert.Equal("""LoginMgr.DoInit({"loginType":1})""", game.Sdk.Calls.Last().ToString());
        Assert.Equal((false, ""), (LoginMgr.INSTANCE.IsLogin(), LoginMgr.INSTANCE.GetAssetToken()));

        NativeToolMgr.INSTANCE.DoQuitApplication();
        Assert.Equal(0, game.ExitCode);
    }

    [Fact]
    public void Each_optional_part_of_the_sdk_has_its_own_bit()
    {
        // In 0b101 two bits are set and one between them is clear: ReYun and AppFlyer read as on,
        // DeepConversion as off.
        var data = new NativeInitData { OTHER_ENABLE_FLAG = 0b101, LOGIN_ENABLE_FLAG = 0b10, adEnum = IntegrationAdEnum.MAX };
        Assert.Equal((true, false, true), (data.IsReYunEnable(), data.IsDeepConversionEnable(), data.IsAppFlyerEnable()));
        Assert.Equal((false, true), (data.IsFBLoginEnable(), data.IsFBEnable()));
    }

    /// <summary>
    /// Cuts a call's text at its first bracket: "EventHelper.Init()" becomes "EventHelper.Init".
    /// </summary>
    private static string NameOf(NativeCall call) => call.ToString().Split('(')[0];
}
