/*
 * Defines the command that draws the gallery and reports faults in its text. Its action filters
 * the shots by name and draws them in parallel through Draw, which returns a list of fault
 * messages for one shot. The lists are joined in gallery order, written to the error stream and
 * turned into the exit code.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace PoolMOX.Tools.Screens;

/// <summary>Draws the gallery's screens to PNG files, and finds text that is missing or does not fit.</summary>
public static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "Where to write the pictures." };
        var only =
            new Option<string>("--only") { Description = "A pattern for the names to draw.", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--language") { Description = "A language code.", DefaultValueFactory = _ => "en" };
        var width = new Option<int>("--width") { Description = "In pixels.", DefaultValueFactory = _ => Screen.Width };
        var command =
            new Command("screens", "Draw every screen to a picture, with no display.") { folder, only, language, width };
        command.SetAction(line =>
        {
            // The pattern may match anywhere in a name: Pause picks PauseView, while
            // ^Table-InHand$ picks one shot. The query is lazy and runs again for the count below,
            // which repeats the filter but draws nothing.
            var shots = Gallery.All.Where(shot => Regex.IsMatch(shot.Name, line.GetRequiredValue(only)));
            var options = new HostOptions { SystemLanguage = line.GetRequiredValue(language) };
            // ToList sets the drawing going; AsOrdered keeps the messages in gallery order
            // whichever picture finishes first.
            var faults = shots.AsParallel().AsOrdered()
                .SelectMany(shot => Draw(shot, options, line.GetRequiredValue(folder), line.GetValue(width))).ToList();
            faults.ForEach(Console.Error.WriteLine);
            Console.WriteLine($"Drew {shots.Count()} screens, with {faults.Count} faults.");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Draw(ScreenShot shot, HostOptions options, DirectoryInfo folder, int width)
    {
        try
        {
            using var game = shot.Stage(options);
            // The name becomes the file name, so two shots sharing one would overwrite each other.
            // Saving comes before the checks, so a screen with a text fault still leaves its
            // picture.
            game.SavePicture(Path.Combine(folder.FullName, $"{shot.Name}.png"), width);
            // The spreads run the queries here, while the game is still alive; a lazy result would
            // be read after it had been disposed.
            return
            [
                .. Localiser.MissingTerms.Select(term => $"{shot.Name}: no text for the term '{term}'"),
                .. Scene.FindAll<Label>().Where(label => label.Overflows)
                    .Select(label => $"{shot.Name}: '{label.Text}' does not fit"),
            ];
        }
        catch (Exception exception)
        {
            // A shot that throws becomes one fault, so the remaining shots are still drawn.
            return [$"{shot.Name}: {exception}"];
        }
    }
}
