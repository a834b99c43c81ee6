using Dravo.Content.Game.House;

namespace Dravo.Tests.Play;

/// <summary>How the worker walks where a player steers it straight, without following any way.</summary>
public sealed class WalkingTests : HousePlay
{
    /// <summary>
    /// Aimed at a door beside its opening, at a post of its frame, a step off it or into the wall behind the bushes that
    /// stand beside it, the worker goes in.
    /// </summary>
    [Fact]
    public void WorkerAimedAtADoorPostGoesInAllTheSame()
    {
        StartGame();
        EnterFirstHouse();
        float post = (HouseLevels.DoorWidth / 2f) + 0.1f;
        // Up to the far side of the bushes at x = -2.6 and 2.6: a player who aims near a door means to go through it.
        foreach (float x in (float[])[-3f, -2.6f, -post - 0.6f, -post, -post + 0.35f, post - 0.35f, post, post + 0.3f,
                     post + 0.6f, 2.6f, 3f])
        {
            Steer(HouseYard.Door with { X = x, Z = -3.5f }, within: 0.6f);
            Steer(HouseYard.Door with { X = x, Z = -1.8f }, within: 0.3f);
            LetGo();
            // The stick held straight up, as a player holds it: far ahead, the aim stays put while the worker slides.
            Steer(HouseYard.Door with { X = x, Z = 60f }, within: 0f, seconds: 4, until: () => Worker.Transform.Position.Z > 1f);
            Assert.True(Worker.Transform.Position.Z > 1f, $"Aimed in at x = {x}, the worker is at {Worker.Transform.Position}.");
            Steer(new Vector3(0f, 0f, 2f), within: 0.6f);
            Steer(HouseYard.Door with { Z = -3.5f }, within: 0.6f);
        }
    }

    /// <summary>
    /// Steered up at a slant that meets the wall a little beside the door, leaning away from it, as a player aims at a room's
    /// far corner from the doormat, the worker slips back round the post and goes in rather than slide off along the wall.
    /// </summary>
    [Fact]
    public void WorkerSteeredAtASlantPastADoorPostGoesIn()
    {
        StartGame();
        EnterFirstHouse();
        float post = HouseLevels.DoorWidth / 2f;
        foreach ((float side, float degrees) in (ReadOnlySpan<(float, float)>)[(-1f, 25f), (-1f, 38f), (1f, 25f), (1f, 38f)])
        {
            // From the doormat, 0.65 before where the worker's side meets the wall, it meets it half a step beside the post.
            float lean = degrees * MathF.PI / 180f;
            Vector3 start = HouseYard.Door + new Vector3(side * (post + 0.5f - (0.65f * MathF.Tan(lean))), 0f, 0f);
            Steer(start with { Z = -3.5f }, within: 0.3f);
            Steer(start, within: 0.1f);
            LetGo();
            Vector3 far = start + (new Vector3(side * MathF.Sin(lean), 0f, MathF.Cos(lean)) * 60f);
            Steer(far, within: 0f, seconds: 3, until: () => Worker.Transform.Position.Z > 1f);
            Vector3 at = Worker.Transform.Position;
            Assert.True(at.Z > 1f && MathF.Abs(at.X) < 8f, $"Steered in at {degrees} degrees, the worker is at {at}.");
            Steer(new Vector3(0f, 0f, 2f), within: 0.6f);
            Steer(HouseYard.Door with { Z = -3.5f }, within: 0.6f);
        }
    }

    /// <summary>
    /// Facing into the house, as after carrying a piece in, and steered back out at a slant that leads through the door, the
    /// worker turns and goes out: it does not sweep a curve into the wall beside the door.
    /// </summary>
    [Fact]
    public void WorkerTurnedBackAtTheDoorGoesOutOfIt()
    {
        StartGame();
        EnterFirstHouse();
        foreach ((float x, float z, float slant) in (ReadOnlySpan<(float, float, float)>)
                 [(0f, 1.5f, -0.5f), (0f, 1.5f, 0.5f), (-0.8f, 1.5f, 1f), (0.8f, 1.5f, -1f), (-1.8f, 3f, 0.5f),
                     (1.8f, 3f, -0.5f)])
        {
            Steer(new Vector3(x, 0f, z + 2f), within: 0.3f);
            Steer(new Vector3(x, 0f, z), within: 0.2f);
            LetGo();
            Worker.Transform.Rotation = Quaternion.Identity;
            Vector3 start = Worker.Transform.Position;
            Vector3 far = start + (new Vector3(slant, 0f, -1f) * 60f);
            Steer(far, within: 0f, seconds: 3, until: () => Worker.Transform.Position.Z < HouseYard.Door.Z - 1f);
            LetGo();
            Steer(new Vector3(0f, 0f, 2f), within: 0.6f);
        }
    }

    /// <summary>
    /// A drag walks at once at the share of full speed that its length gives, a ninth of the window's height giving it all,
    /// also where it aims to the side of where the worker faces.
    /// </summary>
    [Fact]
    public void ShortDragWalksPromptlyAtItsShareOfFullSpeed()
    {
        StartGame();
        Vector2 center = Screen.Size / 2f;
        // Pixels of a 720-pixel-high window, the turn from where the worker faces, and the least distance gone in a second.
        foreach ((float pixels, float turn, float least) in (ReadOnlySpan<(float, float, float)>)
                 [(15f, 90f, 1.1f), (30f, 90f, 2.4f), (40f, 0f, 3.6f), (40f, -90f, 3.2f), (80f, 0f, 7.5f), (80f, 90f, 6.8f)])
        {
            Vector3 facing = Worker.Transform.Forward;
            Vector2 aim = Vector3.Transform(facing, Rotations.About(Vector3.UnitY, turn)).XZ;
            aim /= aim.Length();
            Vector3 start = Worker.Transform.Position;
            Finger.Press(center);
            for (int frame = 0; frame < FramesPerSecond; frame++)
            {
                Finger.MoveTo(center + (aim * pixels));
            }

            Vector3 moved = Worker.Transform.Position - start;
            float along = Vector2.Dot(moved.XZ, aim);
            Finger.Release();
            RunSeconds(0.3);
            Assert.True(along >= least, $"A drag of {pixels} pixels turned {turn} degrees went {along:0.00} in a second.");
        }
    }
}
