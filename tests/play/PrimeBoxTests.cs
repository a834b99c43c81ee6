/*
 * Refuses a prime box's popup, checks frame by frame that standing still brings back neither popup
 * nor gauge, then steps away and returns to meet the offer again.
 */
using Dravo.Brackton;

namespace Dravo.Tests.Play;

/// <summary>The offer of a prime box, as a player who says no to it meets it.</summary>
public sealed class PrimeBoxTests : HousePlay
{
    [Fact]
    public void RefusedPrimeBoxIsOfferedAgainOnlyAfterTheWorkerMoves()
    {
        StartGame();
        EnterFirstHouse();
        CharacterController.PrimePopupManager popup = Worker.primePopupManager;
        // The callback takes the place of PickUp's wait for a box in the hands, which would time
        // out after a refusal.
        PickUp(CargoType.Prime, whilePicking: () => Refuse(popup));

        for (int frame = 0; frame < 10 * FramesPerSecond; frame++)
        {
            Wait(1.0 / FramesPerSecond);
            string after = $"{frame / (float)FramesPerSecond:F2} s after the no";
            Assert.False(popup.primePopupUI!.SceneObject.IsActive, $"The popup opened again {after}.");
            Assert.False(Worker.fillImage!.SceneObject.IsActive, $"The gauge filled again {after}.");
        }

        Assert.Null(Worker.carryManager.Box);

        Vector3 stood = Worker.Transform.Position;
        WalkTo(stood - new Vector3(0f, 0f, 1.5f));
        // Refuse fails unless the popup opens within 6 s, so this second call is what proves that
        // the offer returns.
        PickUp(CargoType.Prime, whilePicking: () => Refuse(popup));
    }

    private void Refuse(CharacterController.PrimePopupManager popup)
    {
        WaitUntil(() => popup.primePopupUI!.SceneObject.IsActive, 6, "the prime popup");
        TapButton(popup.closeAd!);
        Wait(0.5);
        Assert.False(popup.primePopupUI!.SceneObject.IsActive);
    }
}
