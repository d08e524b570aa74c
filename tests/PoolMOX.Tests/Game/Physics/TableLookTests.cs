/*
 * Builds parts of the table in a headless game, takes a picture and checks the look by the colours
 * at chosen places on the table. The fixture holds the game, a camera on the world stage and two
 * parent nodes, and each test adds to them only what it needs. A typical test adds parts through
 * TableLook, steps or finishes the game, takes a picture and reads it through At. The shadow and
 * print tests check scene objects instead of pixels.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Physics;

public sealed class TableLookTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Camera camera;
    private readonly SceneObject table, balls;

    public TableLookTests()
    {
        // Field initialisers run before this body, so the headless game already exists when the
        // first scene objects are made.
        camera = new SceneObject().Add(new Camera { Shows = Stage.World, HalfHeight = TableLook.CameraHalfHeight });
        (table, balls) = (new SceneObject("Table"), new SceneObject("Balls"));
    }

    public void Dispose() => game.Dispose();

    [Theory, MemberData(nameof(TableShapeTests.Tables), MemberType = typeof(TableShapeTests))]
    public void The_picture_shows_cloth_where_balls_can_lie_and_a_hole_at_each_pocket(int id)
    {
        var shape = TableShapes.Get(id);
        TableLook.AddTable(table, shape);
        TableLook.AddPits(table, shape);
        using var picture = game.TakePicture(width: 250);

        // Whole-number points, x from -7 to 7 and y from -14 to 14.
        var grid = from x in Enumerable.Range(-7, 15) from y in Enumerable.Range(-14, 29) select new Vector2(x, y);
        Assert.All(grid.Where(point => shape.IsPlayable(point, 0.2f)), point => Assert.True(IsGreen(At(picture, point))));
        // Points inside the outline but not playable, and points within 0.6 of a wall, fall in
        // neither group and are left unchecked.
        var beyondCushions =
            grid.Where(point => !shape.Contains(point) && shape.Walls.All(wall => Polygon.Distance(wall, point) > 0.6f));
        Assert.All(beyondCushions, point => Assert.False(IsGreen(At(picture, point))));
        // The lower bound matters too: a pit is dark, but not pure black.
        Assert.All(shape.Pockets, pocket => Assert.InRange(At(picture, pocket.Position).G, 0.05f, 0.2f));

        // Green must lead red by half and blue by a fifth: (0.2, 0.5, 0.4) passes, since 0.5
        // exceeds both 0.3 and 0.48.
        static bool IsGreen(Color colour) => colour.G > 1.5f * colour.R && colour.G > 1.2f * colour.B;
    }

    [Fact]
    public void Each_field_of_a_style_reaches_the_picture()
    {
        // The table is added once, and Paint then restyles this same look, so each change must
        // also replace what the style before it left.
        var look = TableLook.AddTable(table, TableShapes.Standard);
        var plain = new TableStyle(0, TableHue: 100, WoodTexPath: null, Color.Hex(0xA01010), Vector2.One);
        var grained = plain with { WoodTexPath = WoodGrain.Oak };

        var (cloth, rail) = Paint(plain);
        Assert.True(cloth.B > cloth.G);
        Assert.All(rail, wood => Assert.True(wood.R > 2 * wood.G));
        // Arrays are compared element by element, so one differing sample out of the three is
        // enough.
        Assert.NotEqual(rail, Paint(grained).Rail);
        Assert.NotEqual(Paint(grained).Rail, Paint(grained with { WoodTile = new(2, 2) }).Rail);
        Assert.Throws<AssetException>(() => Paint(plain with { WoodTexPath = "no such wood" }));

        (Color Cloth, Color[] Rail) Paint(TableStyle style)
        {
            // SetStyle is run to its end first, or the picture could show a style that is only
            // partly applied.
            game.Finish(look.SetStyle(style));
            using var picture = game.TakePicture(width: 250);
            return (At(picture, default), [.. new[] { 2, 4.5f, 8 }.Select(y => At(picture, new(7.15f, y)))]);
        }
    }

    [Fact]
    public void A_potted_ball_dims_in_the_pocket_passes_under_the_cloth_and_comes_back_whole()
    {
        TableLook.AddTable(table, TableShapes.Standard);
        TableLook.AddPits(table, TableShapes.Standard);
        var pocket = TableShapes.Standard.Pockets[3].Position;
        var ball = AddBall(0, pocket.WithZ());
        // Brightness of the ball at cloth level, the measure for the later checks.
        var lit = RedAfter(1, pocket);

        // Positive z leads away from the camera, down into the pocket. After 30 frames 30 to 70
        // percent of the red must be left.
        ball.Position = pocket.WithZ(3);
        Assert.InRange(RedAfter(30, pocket), 0.3f * lit, 0.7f * lit);

        // At the same depth but away from the pocket, the cloth covers the ball and hardly any red
        // remains.
        ball.Position = new(5, 0, 3);
        Assert.True(RedAfter(60, new(5, 0)) < 0.2f);

        // The values must match exactly after a single frame, so the dimming has to be undone at
        // once and not faded back.
        ball.Position = pocket.WithZ();
        Assert.Equal(lit, RedAfter(1, pocket));

        float RedAfter(int frames, Vector2 place)
        {
            game.Step(frames);
            using var picture = game.TakePicture(width: 250);
            return At(picture, place + new Vector2(-0.15f, 0.15f)).R;
        }
    }

    [Fact]
    public void A_fading_guide_line_stays_solid_for_its_first_half()
    {
        camera.Background = Color.Black;
        var line = TableLook.AddAimLine(table);
        line.Points.AddRange([default, new(10, 0, 0)]);
        (line.Width, line.Edge, line.EndAlpha) = (1, default, 0);
        using var picture = game.TakePicture(width: 250);

        Assert.Equal(1, At(picture, new(5, 0)).R);
        Assert.InRange(At(picture, new(9.5f, 0)).R, 0.05f, 0.2f);
    }

    [Fact]
    public void Shadows_follow_the_balls_that_lie_on_the_cloth()
    {
        // In order: off centre, at the centre, lifted off the cloth by 0.2, at the centre but
        // switched off below, and at the centre again.
        Vector3[] places = [new(4, -2, 0), default, new(1, 1, 0.2f), default, default];
        var all = places.Select(place => AddBall(1, place)).ToArray();
        all[3].Active = false;
        var shadows = TableLook.AddShadows(table, balls).shadows;
        game.Step(2);

        Assert.Equal([true, true, false, false, true], shadows.Select(shadow => shadow.Active));
        // The shadow is pushed outwards by 1.5 percent of the ball's position: 4 becomes 4.06 and
        // -2 becomes -2.03. A ball at the centre gets no shift.
        Assert.True(Vector3.Distance(new(4.06f, -2.03f, 0.5f), shadows[0].Position) < 1e-4f);
        Assert.Equal(new(0, 0, 0.5f), shadows[1].Position);

        // A copy is needed, because the shadows collection itself shrinks in the next step.
        var before = shadows.ToArray();
        Array.ForEach(all[3..], ball => ball.DestroyNow());
        game.Step();
        // With three balls left, the first two shadows go and the last three stay. They now serve
        // balls 0 to 2 by place, so the third is hidden for the lifted ball.
        Assert.Equal(before[2..], shadows);
        Assert.All(before[..2], shadow => Assert.True(shadow.IsDestroyed));
        Assert.Equal([true, true, false], shadows.Select(shadow => shadow.Active));
    }

    [Theory]
    [InlineData(BattleType.Normal, 7, "007"), InlineData(BattleType.Normal, 1204, "1204")]
    [InlineData(BattleType.Boss, 5, "WaterMask_Boss"), InlineData(BattleType.Reward, 15, "WaterMask_Reward")]
    [InlineData(BattleType.Guide, 1, null), InlineData(BattleType.LuckyShot, 1, null)]
    public void The_print_on_the_cloth_tells_the_level(BattleType type, int index, string? shown)
    {
        var mask = TableLook.AddWaterMask(table);
        game.Finish(mask.Init(new MapInfo { type = type, index = index, LeagueIndex = 8 }));

        Assert.Equal("hz_junior_4_2", mask.maskBadge.Sprite!.Name);
        Assert.Equal(shown is not null, mask.maskBadge.IsLive);
        var icon = mask.maskIcon.IsLive ? mask.maskIcon.Sprite!.Name : "";
        // Text and icon are joined, so a case fails if both are live at once, as well as if the
        // wrong one is.
        Assert.Equal(shown ?? "", (mask.desText.IsLive ? mask.desText.Text : "") + icon);
    }

    /// <summary>
    /// The component that comes back sits one level below the placed node, so its parent is
    /// returned: that is the node the tests move, switch off and destroy.
    /// </summary>
    private SceneObject AddBall(int id, Vector3 place) =>
        TableLook.AddBall(new SceneObject("Ball", balls) { Position = place }, id).Object.Parent!;

    private Color At(Picture picture, Vector2 place) => picture.At(camera.WorldToScreen(place.WithZ()));
}
