namespace Dravo.Engine;

/// <summary>Who hears of a collider's contacts: its object and its body's, as they were before any handler ran.</summary>
internal readonly struct Audience(Fixture fixture)
{
    private readonly SceneObject _ofCollider = fixture.SceneObject;
    private readonly SceneObject? _ofBody = fixture.Body?.Transform.SceneObject;

    public void Notify<THandler, TEvent>(TEvent data, Action<THandler, TEvent> deliver)
        where THandler : class
    {
        _ofCollider.Notify(data, deliver);
        if (_ofBody != _ofCollider)
        {
            _ofBody?.Notify(data, deliver);
        }
    }
}
