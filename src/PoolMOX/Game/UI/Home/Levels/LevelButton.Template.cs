/*
 * Draws the parts that LevelButton later switches on, with everything but the face hidden at
 * first. A subclass calls Build from its template with its own pictures and star places.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

public abstract partial class LevelButton
{
    private const float FlyingStarScale = 2.6f;

    /// <summary>Builds the button from its locked, open and played faces and the places of its stars.</summary>
    protected SceneObject Build(string[] faces, Vector2[] starPlaces, float lightSize, ISceneNode? onFace = null)
    {
        // LockedFace, OpenFace and PlayedFace index this list as 0, 1 and 2, so the faces must
        // come in that order.
        LevelSprites = [.. faces.Select(AssetStore.Get<Sprite>)];
        StarsSprites = [AssetStore.Get<Sprite>("map_star_empty"), AssetStore.Get<Sprite>("map_star_won")];
        // Flying stars and slots are made from the same places in the same order, because the win
        // animation pairs them by their position in the lists.
        FlyStars = [.. starPlaces.Select(FlyingStar)];
        return Group(
            Effect1 = Group(Art("map_level_glow"), Art("map_level_rays").Turning(secondsATurn: 14)).Scaled(lightSize).Hidden(),
            Effect2 = Sparkles(180 * lightSize, 180 * lightSize).Hidden().Object,
            LevelImage = Face().With(onFace),
            CrownImage = Art("map_crown").At(0, 64).Hidden(),
            FlyCrown = Art("map_crown").At(0, 150).Hidden().Object,
            Stars = Group(starPlaces.Select(place => Art(StarsSprites[EmptyStar]).At(place))).Hidden(),
            Group(FlyStars),
            GuideTrans = GuideHand.Picture().Scaled(0.85f).At(20, -16).Hidden().Object).Named(GetType().Name);
    }

    /// <summary>
    /// The star for a slot at (-68, -50) waits at (-136, 110), enlarged 2.6 times, until Fly
    /// shrinks it into place.
    /// </summary>
    private SceneObject FlyingStar(Vector2 slot) =>
        Art(StarsSprites[WonStar]).At(slot.X * 2, 110).Scaled(FlyingStarScale).Hidden().Object;

    private Image Face()
    {
        var face = Art(LevelSprites[LockedFace]).Pivoted(LevelSprites[LockedFace].Pivot).Blocking();
        face.Object.Add<Button>().Clicked += OnLevelBtnClick;
        return face.Having(new ButtonLook(face, sinks: false) { Dims = false });
    }
}
