namespace Dravo;

/// <summary>Hears what a <see cref="Collision2DCallbacks"/> passes on.</summary>
public interface Collision2DListerner
{
    void OnCollisionEnter2D(Collision2DCallbacks sender, Collision2D collision);

    void OnCollisionExit2D(Collision2DCallbacks sender, Collision2D collision);
}
