/*
 * Checks the 2D physics sample: a cannon ball that snaps a lantern and rings a tray, and a rope
 * that swings down from its hook. The constructor launches the sample and keeps the one root that
 * holds the lantern; the rope is searched for under all roots. Bodies are picked by where they
 * stand at the start, so moving them in the sample means changing the positions here.
 */
using Dravo.Content.Samples;

namespace Dravo.Tests.Samples;

public sealed class Physics2DSampleTests : WorldTest
{
    /// <summary>
    /// Used to pick out the ball, the one body within 0.5 of this point before the shot.
    /// </summary>
    private static readonly Vector2 Muzzle = new(11.4f, 3.6f);
    private readonly SceneObject _level;

    public Physics2DSampleTests()
    {
        new Physics2DSample().Launch();
        RunFrames();
        _level = Scenes.Roots.Single(root => root.GetInChildren<SnappingLantern>() is not null);
    }

    [Fact]
    public void CannonBallPassesTheGlassSnapsTheLanternAndRingsTheTrayEveryShot()
    {
        SnappingLantern lantern = _level.GetInChildren<SnappingLantern>()!;
        Vector3 home = lantern.Transform.Position;
        Body2D ball = _level.GetAllInChildren<Body2D>().Single(body => Vector2.Distance(body.Position, Muzzle) < 0.5f);
        Body2D glass =
            _level.GetAllInChildren<Body2D>().Single(body => Vector2.Distance(body.Position, new Vector2(13f, 3.8f)) < 0.1f);

        // Being one unit beyond the glass shows that the ball went through. With the glass at
        // about 13 this means past 14.
        RunUntil(() => ball.Position.X > glass.Position.X + 1f, seconds: 1.5);
        RunUntil(() => lantern.Snaps == 1, seconds: 1);
        // A snap is seen as the pin being switched off; it being enabled again below marks the
        // lantern's return home.
        Assert.False(lantern.pin.Enabled);
        Assert.Equal("Snap!", lantern.sign.Text);
        // The effect is recognised by its place at the tray, and the ball must then be within two
        // units of it sideways.
        RunUntil(
            () => _level.GetAllInChildren<ParticleEmitter>().Exists(effect => effect.IsPlaying
                && Vector2.Distance(effect.Transform.Position.XY, new Vector2(17.2f, 1.6f)) < 0.1f),
            seconds: 2);
        Assert.InRange(ball.Position.X, 15.2f, 19.2f);

        RunUntil(() => lantern.pin.Enabled, seconds: 3);
        Near.Equal(home, lantern.Transform.Position);
        Assert.Equal("", lantern.sign.Text);
        // The second snap shows that the cannon fires again and that the restored pin can break
        // once more.
        RunUntil(() => lantern.Snaps == 2, seconds: 5);
        RunFrames();

        // The board's two parts both started, through the group on it.
        List<string> board = [.. _level.GetAllInChildren<WorldText>().Select(text => text.Text)];
        Assert.Contains("Lantern snapped: 2", board);
        Assert.Contains(board, text => text.StartsWith("Coins: ", StringComparison.Ordinal));
        AssertNoErrors();
    }

    [Fact]
    public void RopeSwingsDownAndHangsFromItsHook()
    {
        HangingRope hanging = Scenes.Roots.Select(root => root.GetInChildren<HangingRope>()).Single(found => found is not null)!;
        Transform[] links = hanging.rope.physics.linkTransforms;
        Vector3 hook = hanging.Transform.Position;
        float length = hanging.links * hanging.linkLength;
        // The rope starts stretched out sideways: the far end of its last link, one link length
        // along that link's own axis, lies a full rope length from the hook.
        Near.Equal(hook.X + length, links[^1].TransformPoint(new Vector3(0, hanging.linkLength, 0)).X, 0.05f);

        RunSeconds(1);
        Assert.True(links[^1].Position.Y < hook.Y - (length / 2), $"the end is still at {links[^1].Position}");
        RunSeconds(6);
        Vector3 end = links[^1].TransformPoint(new Vector3(0, hanging.linkLength, 0));
        Near.Equal(hook.XY, links[0].Position.XY, 0.05f);
        // After settling, the end may be a little nearer than the full length or up to 3 percent
        // further, which leaves room for slack and for stretch in the joints.
        Assert.InRange(Vector2.Distance(hook.XY, end.XY), 0.9f * length, 1.03f * length);
        Assert.True(end.Y < hook.Y - (length / 2), $"the end is at {end}");
    }
}
