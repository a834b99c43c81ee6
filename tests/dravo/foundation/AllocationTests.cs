/*
 * Runs schedulers, containers and pools through a busy loop inside BytesAllocatedBy and requires a
 * result of zero bytes. The objects under test are created outside the measured body, and each
 * body ends by stopping or emptying what it filled.
 */
namespace Dravo.Tests.Foundation;

public sealed class AllocationTests : WorldTest
{
    [Fact]
    public void WarmSchedulersAllocateNothing()
    {
        var actions = new ActionManager();
        var routines = new RoutineManager();

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // The static lambdas capture nothing and the state is passed as an argument, so
                // the test adds no closures of its own. Durations cycle through 0, 1 and 2 against
                // updates of 1, which makes some actions overlap.
                actions.DoTimedAction(i % 3, static (ref _) => { }, static (_, _) => { }, actions);
                routines.DoAction(static (_, _) => { }, i % 3, static (_, _) => { }, routines);
                ActionManager.Routine endless = actions.DoRoutine(static _ => { });
                actions.Update(1f);
                routines.Update(1f);
                endless.Stop();
            }

            // Actions with a duration of 2 can still be running after the last update.
            actions.StopAllActions();
            routines.StopAllRoutines();
        }));
    }

    [Fact]
    public void WarmContainersAndPoolsAllocateNothing()
    {
        var list = new ExposedList<int>();
        var queue = new ExposedQueue<int>();
        var map = new AutoIndexedMap<int>();
        var combinations = new CombinationKeyDictionary<int, int>();
        var tuples = new MultiKeyDictionary<int, int>(1);
        var panels = new ConsistancyCache<int, int>([0]);
        var cache = new PrefabCache<Transform>(keepInstanceReferences: true);
        Transform template = Template.Create("crate").Transform;

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                list.Insert(0, i);
                queue.Enqueue(list.IndexOf(i));
                map.AddElement(queue.Dequeue());
                combinations.NewKey().AddKey(i).Add(i);
                combinations.NewKey().AddKey(i).Remove();
                tuples.NewKey().AddKey(i).Add(i);
                tuples.NewKey().AddKey(i).Remove();
                panels.AddRequirement(i, i);
                foreach (ConsistancyCache<int, int>.Pair pair in panels.ConsumePairs())
                {
                    cache.Pop(template);
                }
            }

            // Emptying the map, list and cache here lets a repeated run of the body begin without
            // leftovers.
            foreach (int element in map)
            {
                map.RemoveByValue(element);
            }

            list.Clear();
            cache.CacheAllInstances();
        }));
    }
}
