using PoolMOX.Game.Presentation;

namespace PoolMOX.Composition;

/// <summary>A development scene that plays the tutorial, which the game itself never offers.</summary>
public sealed class TutorialTest : Component
{
    public static void BuildScene()
    {
        GameStage.Build();
        new SceneObject(nameof(TutorialTest)).Add<TutorialTest>();
    }

    protected override void OnCreate() => Run(Start());

    private async Flow Start()
    {
        await GameTest.Boot(Object);
        await GameManager.Instance.GoGuideBattle();
    }
}
