using System.Globalization;

namespace Dravo.Content.Samples;

/// <summary>
/// Counts the bodies below this object that rest on the ground, which has no body of its own, and shows the count.
/// </summary>
public sealed class GroundTally : Behaviour, CollisionStayListerner
{
    public WorldText text = null!;

    private readonly List<CollisionStayCallback> _senders = [];
    private float[] _heardAt = [];
    private string[] _captions = [];
    private int _shown = -1;

    /// <summary>How many touched the ground in the last physics step.</summary>
    public int OnGround { get; private set; }

    public void OnCollisionStay(CollisionStayCallback sender, Collision3D collision)
    {
        if (collision.Other.SceneObject.Get<Body3D>() is null)
        {
            _heardAt[_senders.IndexOf(sender)] = Clock.FixedTime;
        }
    }

    protected override void OnStart()
    {
        SceneObject.GetAllInChildren(_senders);
        _heardAt = new float[_senders.Count];
        Array.Fill(_heardAt, float.NegativeInfinity);
        _captions = new string[_senders.Count + 1];
        for (int i = 0; i < _captions.Length; i++)
        {
            _captions[i] = string.Create(CultureInfo.InvariantCulture, $"On the ground: {i} of {_senders.Count}");
        }

        foreach (CollisionStayCallback sender in _senders)
        {
            sender.listener = this;
        }
    }

    protected override void OnFrame()
    {
        // Contacts are reported every physics step, so one that was not heard in the last step has left the ground.
        float since = Clock.FixedTime - Clock.FixedDeltaTime / 2;
        int count = 0;
        foreach (float heardAt in _heardAt)
        {
            count += heardAt >= since ? 1 : 0;
        }

        OnGround = count;
        if (count != _shown)
        {
            _shown = count;
            text.Text = _captions[count];
        }
    }
}
