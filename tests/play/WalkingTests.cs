using Dravo.Content.Game.House;

namespace Dravo.Tests.Play;

/// <summary>How the worker walks where a player steers it straight, without following any way.</summary>
public sealed class WalkingTests : HousePlay
{
    /// <summary>Aimed straight at a door beside its opening, at a post of its frame, the worker goes in all the same.</summary>
    [Fact]
    public void WorkerAimedAtADoorPostGoesInAllTheSame()
    {
        StartGame();
        EnterFirstHouse();
        float post = (HouseLevels.DoorWidth / 2f) + 0.1f;
        foreach (float x in (float[])[-post, -post + 0.35f, post - 0.35f, post])
        {
            Steer(HouseYard.Door with { X = x, Z = -3.5f }, within: 0.6f);
            LetGo();
            Steer(HouseYard.Door with { X = x, Z = 3.5f }, within: 1f, seconds: 4);
            Assert.True(Worker.Transform.Position.Z > 1f, $"Aimed in at x = {x}, the worker is at {Worker.Transform.Position}.");
            Steer(new Vector3(0f, 0f, 2f), within: 0.6f);
            Steer(HouseYard.Door with { Z = -3.5f }, within: 0.6f);
        }
    }
}
