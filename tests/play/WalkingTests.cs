using Dravo.Content.Game.House;

namespace Dravo.Tests.Play;

/// <summary>How the worker walks where a player steers it straight, without following any way.</summary>
public sealed class WalkingTests : HousePlay
{
    /// <summary>Aimed at a door beside its opening, at a post of its frame or a step off it, the worker goes in.</summary>
    [Fact]
    public void WorkerAimedAtADoorPostGoesInAllTheSame()
    {
        StartGame();
        EnterFirstHouse();
        float post = (HouseLevels.DoorWidth / 2f) + 0.1f;
        // Up to a step beside the frame: a player who aims near a door means to go through it.
        foreach (float x in (float[])[-post - 0.6f, -post, -post + 0.35f, post - 0.35f, post, post + 0.3f, post + 0.6f])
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
}
