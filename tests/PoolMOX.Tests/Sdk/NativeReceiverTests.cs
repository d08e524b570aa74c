/*
 * Feeds NativeReceiver the raw texts of the native side and checks what listeners hear and what is
 * logged. An ad message is RyxAdMsg%kind%event%place with an optional %extra, and ends up in heard
 * through the listener that SdkTest registers. A login message is RyxLoginMsg%json and goes to
 * LoginMgr.ON_LOGIN_RESULT. The last test is about the receiver's own life as a scene object.
 */
using PoolMOX.Sdk;

namespace PoolMOX.Tests.Sdk;

/// <summary>
/// xUnit makes a new instance for each case, so heard starts empty and may be indexed from 0.
/// </summary>
public class NativeReceiverTests : SdkTest
{
    private static void Receive(string? msg) => NativeReceiver.instance.OnNativeCallBack(msg);

    /// <summary>
    /// An unknown kind or event is still delivered, as NONE, and case counts: onAdRevenuePained is
    /// known, OnAdRevenuePained is not. A message without a place field is dropped, while an empty
    /// place passes, as in the second row. SingleOrDefault throws if a message is heard twice.
    /// </summary>
    [Theory]
    [InlineData("RyxAdMsg%rewardAd%OnAdShowed%P", "REWARD ON_AD_SHOWED P")]
    [InlineData("RyxAdMsg%interstitialAd%OnAdClosed%%a%b", "INTER ON_AD_CLOSED ")]
    [InlineData("RyxAdMsg%bannerAd%onAdRevenuePained%P", "BANNER ON_AD_REVENUE_PAINED P")]
    [InlineData("RyxAdMsg%nativeAd%OnAdRevenuePained%P", "NATIVE NONE P")]
    [InlineData("RyxAdMsg%splashAd%OnAdClicked%P", "NONE ON_AD_CLICKED P")]
    [InlineData("RyxAdMsg%rewardAd%OnAdShowed", null)]
    [InlineData("ryxadmsg%rewardAd%OnAdShowed%P", null)]
    [InlineData("", null), InlineData(null, null)]
    public void An_ad_message_reaches_a_listener_once_or_is_dropped(string? msg, string? expected)
    {
        Receive(msg);
        Assert.Equal(expected, heard.Select(ad => $"{ad.type} {ad.eventType} {ad.adPlaceId}").SingleOrDefault());
    }

    [Theory]
    [InlineData("RyxAdMsg%rewardAd%OnAdShowed%@"), InlineData("Unknown@")]
    [InlineData("RyxAdMsg%rewardAd%OnAdLoadFailed%P%@"), InlineData("RyxAdMsg%rewardAd%OnAdLoadFailed%P%{\"code\":\"@\"}")]
    public void A_long_message_is_logged_only_in_part(string pattern)
    {
        // The @ becomes 1,048,576 characters, in turn as the place, the message's head, the extra
        // text and a value inside its JSON.
        Receive(pattern.Replace("@", new string('x', 1 << 20)));

        // Needed because Assert.All passes on an empty log.
        Assert.NotEmpty(game.Log);
        Assert.All(game.Log, entry => Assert.InRange(entry.Text.Length, 1, 2 * Logger.ExcerptLength));
    }

    [Fact]
    public void The_extra_text_is_read_for_load_failures_and_revenue_and_is_cut_at_a_percent_sign()
    {
        Receive("""RyxAdMsg%rewardAd%OnAdLoadFailed%P%{"code":3,"msg":"none"}""");
        Receive("""RyxAdMsg%rewardAd%onAdRevenuePained%P%{"revenue":0.25,"unitId":"u"}""");
        Receive("""RyxAdMsg%rewardAd%OnAdLoaded%P%{"code":3}""");
        // The cut at the percent sign leaves {"msg":"100, which is no JSON, so the event arrives
        // without a msg.
        Receive("""RyxAdMsg%rewardAd%OnAdLoadFailed%P%{"msg":"100% full"}""");

        Assert.Equal((3, "none"), (heard[0].msg!.code, heard[0].msg!.msg));
        Assert.Equal((0.25, "u"), (heard[1].revenueMsg!.revenue, heard[1].revenueMsg!.unitId));
        Assert.All(heard[1..], ad => Assert.Null(ad.msg));
    }

    [Theory]
    [InlineData("""{"code":"3","msg":"m"}""", false), InlineData("""{"code":3,"msg":"m",}""", false)]
    [InlineData("""{"code":3,"msg":"m"/* note */}""", false), InlineData("""{"code":3,"msg":"m"}// note""", false)]
    [InlineData("""{"CODE":3,"Msg":"m"}""", true)]
    public void An_extra_text_is_read_only_as_plain_json(string extra, bool isRead)
    {
        Receive($"RyxAdMsg%rewardAd%OnAdLoadFailed%P%{extra}");

        var msg = heard.Single().msg;
        Assert.Equal(isRead ? "3 m" : null, msg is null ? null : $"{msg.code} {msg.msg}");
        // An unreadable extra costs one log line but not the event itself, since Single above has
        // found it in both cases.
        Assert.Equal(isRead ? 0 : 1, game.Log.Count(entry => entry.Text.StartsWith("JsonUtil ToObject Fail")));
    }

    [Fact]
    public void A_login_result_is_passed_on_and_its_token_never_logged()
    {
        var tokens = new List<string>();
        LoginMgr.ON_LOGIN_RESULT += result => tokens.Add(result is null ? "unreadable" : $"{result.token}");

        Receive("""RyxLoginMsg%{"state":true,"token":"s3cret"}""");
        Receive("""RyxLoginMsg%{"token":"s3cret%rest"}""");
        Receive("""ryxloginmsg%{"token":"s3cret"}""");
        Receive("RyxLoginMsg%{}");
        Receive("RyxLoginMsg");

        // Five messages give three results: the second is cut at its percent sign and arrives as
        // null, and {} has no token. The wrong case and the missing JSON part give no result.
        Assert.Equal(["s3cret", "unreadable", ""], tokens);
        Assert.True(game.HasLogged("JsonUtil ToObject Fail"));
        // The failure line for the cut message must therefore not quote its content, as JsonUtil
        // does for other texts.
        Assert.False(game.HasLogged("s3cret"));
    }

    [Fact]
    public void The_first_receiver_outlives_a_rival_and_a_change_of_scene()
    {
        // Read before the rival is added, so that the first receiver exists by then.
        var first = NativeReceiver.instance;
        var rival = new SceneObject().Add<NativeReceiver>();
        game.Step();
        Assert.True(rival.Object.IsDestroyed);

        Scene.Load("next", () => { });
        game.Step();
        Assert.Same(first, NativeReceiver.INSTANCE);
        Assert.Same(first.Object, Scene.Find("NativeReceiver"));
    }
}
