/*
 * Checks when a keyed curve takes in its keys, and that the keys survive serialization.
 */
using Dravo.Serialization;

namespace Dravo.Tests.Foundation;

public sealed class CurveTests : WorldTest
{
    [Fact]
    public void ACurveFollowsItsKeysOnlyOnceItIsBuilt()
    {
        var curve = new Curve([new(0f, 0f, 0f, 2f), new(0.5f, 1f, 2f, 0f), new(2f, 1f, 0f, 0f)]);
        Assert.Equal(2f, curve.TotalTime);
        Assert.Throws<InvalidOperationException>(() => curve.Evaluate(0f));

        curve.EnsureInit();
        curve.Keys[2].value = 5f;
        // Already built, so this call ignores the edited key and time 2 still gives 1. Only the
        // forced call picks up 5.
        curve.EnsureInit();
        Near.Equal(0.2f, curve.Evaluate(0.1f));
        Assert.Equal(1f, curve.Evaluate(2f));
        curve.EnsureInit(forced: true);
        Assert.Equal(5f, curve.Evaluate(2f));

        curve.UpdateKeys(new FloatCurve(new CurveKey(1f, 2f, 3f, 4f)));
        Assert.Equal([new Keyframe(1f, 2f, 3f, 4f)], new BinaryObjectData(curve).GetObject<Curve>().Keys);
    }
}
