/*
 * Turns off collision between the colliders of all bodies that answer an output. Start only queues
 * the work on the player's fixed action manager, and DisableCollisions does it once that action
 * reports completion. Pairs are formed over one flat list, so two colliders of the same body are
 * paired too.
 */
namespace Dravo.Core.Components;

/// <summary>Lets a set of 2D bodies pass through one another, from the first physics step on.</summary>
public sealed class DisableCollision : ComponentDefinition<DisableCollision.Data>
{
    public static class Out
    {
        /// <summary>Asks for the bodies, one to a wire.</summary>
        public const int Bodies = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        private const int MaxCollidersPerBody = 32;

        private static readonly Collider2D[] s_tempColliders = new Collider2D[MaxCollidersPerBody];

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.FixedActionManager.DoTimedAction(0f, null, DisableCollisions);
        }

        private void DisableCollisions(object? data, bool completed)
        {
            if (!completed)
            {
                return;
            }

            using var gathered = new ScratchList<Collider2D>();
            List<Collider2D> colliders = gathered.Items;
            foreach (object? answer in FireEach(Out.Bodies))
            {
                if (answer is Body2D body)
                {
                    colliders.AddRange(s_tempColliders.AsSpan(0, body.GetColliders(s_tempColliders)));
                }
            }

            // The buffer is static, so references left in it would keep colliders reachable after
            // their level is gone.
            Array.Clear(s_tempColliders);
            for (int i = 0; i < colliders.Count; i++)
            {
                // Starting at i + 1 takes each pair once: 4 colliders give 3 + 2 + 1 = 6 calls.
                for (int j = i + 1; j < colliders.Count; j++)
                {
                    Physics2D.IgnoreCollision(colliders[i], colliders[j]);
                }
            }
        }
    }
}
