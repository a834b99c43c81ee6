/*
 * Checks that a level builder keeps the keys and definitions it is given, and refuses impossible
 * records with a message that names the level.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Tests.Kit;

public sealed class LevelBuilderTests : WorldTest
{
    private readonly LevelBuilder _builder = new("attic");

    [Fact]
    public void RecordsKeepTheirWrittenKeysAndTheirDefinitions()
    {
        // The same kind of data is added with and without a named definition, and the higher key
        // first, so neither the data nor the order alone can explain the result.
        _builder.Add<LayerComponent>(5, new NumberComponent.Data());
        _builder.Add(2, new NumberComponent.Data());

        Piece.LevelComponentMap map = _builder.Build().Components;

        Assert.Equal(2, map.Count);
        Assert.IsType<NumberComponent>(map[2].Definition);
        Assert.IsType<LayerComponent>(map[5].Definition);
    }

    [Fact]
    public void WhatARecordCannotDoIsRefusedByName()
    {
        LevelEntry logger = _builder.Add(3, new DebugComponent.Data());
        Action[] mistakes =
        [
            () => _builder.Add(3, new DebugComponent.Data()),
            () => _builder.Add<LayerComponent>(4, new DebugComponent.Data()),
            () => logger.Wire(0, logger, 0),
            () => logger.Under(0),
            () => logger.Turned(90),
        ];

        // ThrowsAny also accepts derived exceptions, so the start of the message is what is held
        // fixed.
        Assert.All(mistakes, mistake => Assert.StartsWith("attic, record", Assert.ThrowsAny<SystemException>(mistake).Message));
    }
}
