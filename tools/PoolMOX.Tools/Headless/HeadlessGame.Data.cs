using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>A game with its services, configuration, saves and words, but no screen.</summary>
    public static HeadlessGame WithData(HostOptions? options = null)
    {
        var game = new HeadlessGame(options);
        game.LoadData();
        return game;
    }

    /// <summary>The steps of <see cref="WithData"/>, after a clock or an asset has been set. They run only once.</summary>
    public void LoadData()
    {
        MakeCurrent();
        if (DataBase.hadLoad)
            return;
        Service.Initialize();
        if (!Finish(Config.Initialize()))
            throw new InvalidOperationException(string.Join('\n', Log.Where(line => line.Level == LogLevel.Error)));
        Localiser.Import(Config.GetLanguageModel().data!);
        DataBase.Initialize();
        DataBase.Load();
    }

    /// <summary>Loads a map by its level id, as its file has it.</summary>
    public MapInfo LoadMap(string levelId)
    {
        MakeCurrent();
        return Finish(MapLoader.LoadMapInfo(levelId));
    }
}
