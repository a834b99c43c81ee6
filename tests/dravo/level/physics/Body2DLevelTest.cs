using Dravo.Content.Kit;
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

/// <summary>The base of tests whose levels hold 2D bodies.</summary>
public abstract class Body2DLevelTest : LevelTest
{
    protected const int GetBody = PrefabSpawnerComponent.In.GetBody2D;

    /// <summary>The template of a plank, 2 long and weighing 1.</summary>
    protected static Body2D Plank(BodyType2D type = BodyType2D.Dynamic, string name = "plank") =>
        Template.Create(name).Add(new BoxCollider2D { Size = new(2f, 0.2f) }).SceneObject.Add(new Body2D { Type = type });

    protected LevelEntry AddPlank(int key, float x, float y, BodyType2D type = BodyType2D.Dynamic) =>
        Builder.Spawn(key, Plank(type)).At(x, y);

    protected Body2D BodyOf(int key) => Assert.IsType<Body2D>(Send(GetBody, key: key));
}
