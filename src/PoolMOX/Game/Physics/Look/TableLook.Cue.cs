namespace PoolMOX.Game.Physics;

// The cue, the markers of ball in hand and of called pockets, and the aim lines.
public static partial class TableLook
{
    private const float AimLineWidth = 0.055f, PathLineWidth = 0.085f;

    public static Sprite ValidCircle => AssetStore.Get<Sprite>("table_aim_valid");

    public static Sprite InvalidCircle => AssetStore.Get<Sprite>("table_aim_invalid");

    /// <summary>The stick and its shadow, centred on <paramref name="cue"/>; the tip is 8 along its -y.</summary>
    public static void AddCue(SceneObject cue)
    {
        AddSprite(cue, "table_cue", TableOrder.Cue).Object.Angle = 180;
        AddSprite(cue, "table_cue_shadow", TableOrder.CueShadow).Object.Add<CueShadow>();
    }

    /// <summary>The sign over a cue ball that cannot stay where it is held.</summary>
    public static SpriteRenderer AddInvalidTip(SceneObject holder) => AddUpright(holder, "table_place_invalid", TableOrder.Sign);

    /// <summary>The arrows around a cue ball that may be moved.</summary>
    public static SpriteRenderer AddHandTip(SceneObject holder) => AddUpright(holder, "table_move_arrows", TableOrder.Marker);

    /// <summary>The hand that beckons beside those arrows.</summary>
    public static SceneObject AddHandTipFx(SpriteRenderer handTip)
    {
        var hand = AddSprite(handTip.Object, "guide_hand", TableOrder.Sign).Object;
        hand.LocalPosition = new Vector3(0.42f, -0.42f, 0);
        hand.Add(new Pulse { Scale = 1.25f, Swell = 0.08f });
        return hand;
    }

    /// <summary>The halo of a cue ball that is being dragged, wide enough to show around a finger.</summary>
    public static SpriteRenderer AddBigBall(SceneObject holder) => AddSprite(holder, "table_held_ball", TableOrder.Marker);

    /// <summary>A guide line, whose points are in world space.</summary>
    public static LineRenderer AddAimLine(SceneObject tracker) => AddLine(tracker, AimLineWidth);

    /// <summary>The line of a ball's whole predicted path.</summary>
    public static LineRenderer AddPathLine(SceneObject tracker) => AddLine(tracker, PathLineWidth);

    /// <summary>The outline of the cue ball where it will first touch something.</summary>
    public static SpriteRenderer AddHitCircle(SceneObject tracker) => AddSprite(tracker, "table_aim_valid", TableOrder.Marker);

    /// <summary>The ring over a pocket: beating above any item there while it may be called, steady once it is chosen.</summary>
    public static SceneObject AddCallMarker(SceneObject effect, bool chosen)
    {
        var marker = chosen
            ? AddSprite(effect, "table_call_chosen", TableOrder.Marker).Object
            : AddSprite(effect, "table_call_open", TableOrder.Sign).Object;
        marker.Add(chosen ? new Pulse { Swell = 0.02f } : new Pulse { Swell = 0.09f, DegreesPerSecond = -40 });
        return marker;
    }

    /// <summary>Golden sparks along the shaft, which tell that this shot carries a reward.</summary>
    private static ParticleEmitter CueSparkle()
    {
        var sparks = new SceneObject(CueController.CueFxKey).Add(new ParticleEmitter
        {
            Sprite = AssetStore.Get<Sprite>("fx_spark"),
            Loop = true,
            Rate = 36,
            Lifetime = (0.5f, 0.9f),
            Size = (0.45f, 1),
            Speed = (0.2f, 0.8f),
            Area = new(0.3f, 9.5f),
            Palette = [Color.Hex(0xFFD75A), Color.Hex(0xFFF4C8)],
            SizeOverLife = new((0, 0), (0.25f, 1), (1, 0)),
            Order = TableOrder.Sign,
        });
        var glow = AddSprite(sparks.Object, "fx_glow", TableOrder.CueShadow);
        (glow.Size, glow.Color, glow.Additive) = (new(1.8f, 13), Color.Hex(0xFFB42E, 0.8f), true);
        return sparks;
    }

    // The white edge keeps a green, blue or purple line readable on cloth of its own colour.
    private static LineRenderer AddLine(SceneObject tracker, float width) => tracker.Add(new LineRenderer
    {
        Width = width,
        Edge = (Color.White.WithAlpha(0.9f), 0.03f),
        FadeFrom = 0.55f,
        Order = TableOrder.Line,
    });

    private static SpriteRenderer AddUpright(SceneObject parent, string key, int order)
    {
        var renderer = AddSprite(parent, key, order);
        renderer.Object.Add<Upright>();
        return renderer;
    }
}
