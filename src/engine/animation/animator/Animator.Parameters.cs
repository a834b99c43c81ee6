/*
 * Stores the animator's parameters by name hash, whatever their type, and decides from them
 * whether a transition may be taken. A layer first tests a transition with MeetsConditionsOf, then
 * calls ClearTriggersOf on the one it takes. Replacing the graph leaves the stored values in
 * place.
 */
namespace Dravo.Engine;

public sealed partial class Animator
{
    // A double holds every bool, int and float exactly.
    private readonly Dictionary<int, double> _parameters = [];

    public bool GetBool(int parameter) => GetParameter(parameter) != 0;

    /// <summary>
    /// The cast drops the fraction, so a parameter set to 2.7 reads as 2.
    /// </summary>
    public int GetInt(int parameter) => (int)GetParameter(parameter);

    public float GetFloat(int parameter) => (float)GetParameter(parameter);

    public void SetBool(int parameter, bool value) => _parameters[parameter] = value ? 1 : 0;

    public void SetInt(int parameter, int value) => _parameters[parameter] = value;

    public void SetFloat(int parameter, float value) => _parameters[parameter] = value;

    /// <summary>Sets a flag that stays set until a transition uses it.</summary>
    public void SetTrigger(int parameter) => SetBool(parameter, true);

    /// <summary>
    /// A transition without conditions passes.
    /// </summary>
    internal bool MeetsConditionsOf(GraphTransition transition)
    {
        for (int i = 0; i < transition.Conditions.Count; i++)
        {
            TransitionCondition condition = transition.Conditions[i];
            if (!condition.HoldsFor(GetParameter(condition.Parameter)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Layers advance in order, so a trigger used by layer 0 is already false when layer 1 tests
    /// it.
    /// </summary>
    internal void ClearTriggersOf(GraphTransition transition)
    {
        for (int i = 0; i < transition.Conditions.Count; i++)
        {
            if (transition.Conditions[i].IsTrigger)
            {
                SetBool(transition.Conditions[i].Parameter, false);
            }
        }
    }

    /// <summary>
    /// A stored value hides the graph's default, and an unknown hash reads as 0 without an error.
    /// </summary>
    private double GetParameter(int parameter) =>
        _parameters.TryGetValue(parameter, out double value)
            ? value
            : _graph?.ParameterDefaults.GetValueOrDefault(parameter) ?? 0f;
}
