/*
 * Follows the game from its loading screen to home: on a first run, after a restart, and from the
 * end of the tutorial. Tests that use Launch let start-up run by itself, while the others open a
 * single view and press its button. Home counts as reached when its view is open, and on a first
 * run the pop-up of level 1 opens on top of it.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Home;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Home;

public sealed class StartupTests
{
    [Theory]
    [InlineData("en", "Loading"), InlineData("es", "Cargando")]
    public void The_loading_text_ticks_in_the_players_language_before_any_table_has_loaded(string language, string word)
    {
        using var game = new HeadlessGame(new() { SystemLanguage = language });
        GameStage.Build();
        var view = game.Open<StartupView>(ViewId.StartupView);

        // The dots go 2, 3, 1 and back to 2, one change a second, and the text is read before each
        // step.
        foreach (var dots in (string[])["..", "...", ".", ".."])
        {
            Assert.Equal(word + dots, view._loadingTxt.Text);
            game.StepSeconds(1);
        }
        Assert.Empty(Localiser.MissingTerms);
    }

    [Fact]
    public void A_first_run_opens_level_1_by_itself_and_a_restart_shows_the_highest_unlocked_level()
    {
        using var saves = new TempFolder();
        // The inner block disposes of the first game before the second is launched on the same
        // folder, which has to outlive both.
        using (var game = HeadlessGame.Launch(saves.Options))
        {
            Assert.Equal("Level 1", game.WaitForView<LevelStartPopViewV3>().TitleText.Label.Text);
            Assert.Equal([ViewId.HomeView, ViewId.LevelStartPopViewV3], game.OpenViews);
            Assert.Equal((2, true), (game.Home.ScrollView.Pages.Count, DataBase.Battle.GuideLevelPass));
            Assert.Empty(game.Events(EventPlace.ryx_button_click));

            // Level 33 is unlocked but level 2 is the one won, so the restart must go by what is
            // unlocked, not by the last win.
            DataBase.Battle.OneKeyUnlockLevel(33);
            DataBase.User.UpdateLuckyShotGuideRecord(true);
            game.RecordWin(2, stars: 1);
            game.Quit();
        }

        using var again = HeadlessGame.Launch(saves.Options);
        again.StepSeconds(0.5);
        Assert.Equal([ViewId.HomeView], again.OpenViews);
        Assert.True(again.CanTap(again.LevelButton(33).LevelImage));
        Assert.True(again.LevelButton(33).GuideTrans.Active);
    }

    [Fact]
    public void The_hidden_start_button_would_lead_home_once_and_without_an_ad_on_a_first_run()
    {
        using var game = HeadlessGame.WithStage();
        DataBase.User.SetAsNewUser();
        var view = game.Open<StartupView>(ViewId.StartupView);

        view.OnStartButtonClick();
        // Pressed again before any time is stepped; the single go-home event below shows that the
        // second press started nothing.
        view.OnStartButtonClick();
        game.WaitForHome();

        Assert.Equal([ViewId.HomeView], game.OpenViews);
        Assert.Single(game.Events(EventPlace.ryx_launcher_gohomefinish));
        Assert.False(game.Sdk.Ads.IsShowing);
    }

    [Fact]
    public void The_end_of_the_tutorial_leads_home_and_into_level_1()
    {
        using var game = HeadlessGame.WithStage();
        game.Tap(game.Open<GuideEndPop>(ViewId.GuideEndPopView, new GuideEndViewModel()).Object.Find<Button>()!);

        Assert.Equal("Level 1", game.WaitForView<LevelStartPopViewV3>().TitleText.Label.Text);
        Assert.True(DataBase.Battle.GuideLevelPass);
    }
}
