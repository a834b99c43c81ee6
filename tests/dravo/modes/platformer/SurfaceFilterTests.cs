/*
 * Checks which surface normals count as ground and what a character finds at walls, or in empty
 * space.
 */
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

public sealed class SurfaceFilterTests : PlatformerTest
{
    /// <summary>
    /// These normals lean about 44 and 46 degrees from upright, either side of the limit; the last
    /// one points down, as a ceiling's does.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.714f, true)]
    [InlineData(0.72f, 0.69f, false)]
    [InlineData(0f, -1f, false)]
    public void SlopesUpToTheMaximumAreGround(float x, float y, bool ground) =>
        Assert.Equal(ground, SurfaceFilter.Default.IsGroundNormal(new Vector2(x, y)));

    [Fact]
    public void WallTopIsTheHighestSidewaysContact()
    {
        AddFloor();
        AddBlock(0.3f, 0f, 1f, 5f);
        AddBlock(-1.3f, 0f, 1f, 3f);
        Character2D character = AddCharacter(0f, 0);
        // Four times the height makes the capsule 6.4 tall, enough to touch both walls up to their
        // tops at 5 and 3. The right wall is higher, so its normal points left.
        character.Transform.LocalScale = new Vector3(1f, 4f, 1f);
        RunSteps(10);

        Body2D? wall = character.FindWallTop(out Vector2 point, out Vector2 normal);

        Assert.NotNull(wall);
        Assert.True(normal.X < -0.9f, $"The wall's normal is {normal}.");
        Assert.True(point.Y > 3f, $"The highest wall contact is at {point.Y}.");
    }

    [Fact]
    public void NothingTouchedAndNothingHitGiveEmptyAnswers()
    {
        Character2D character = AddCharacter(0f, 0);
        RunSteps();

        Assert.Null(character.FindGround(out Vector2 normal));
        Assert.Equal(Vector2.Zero, normal);
        Assert.Null(SurfaceFilter.Default.CircleCast(new Ray2D(new Vector2(0f, 50f), Vector2.UnitY), 0.5f, 10f).Collider);
    }
}
