using Dravo.Benchmarks;

// Prints each figure as "name: value". A ratio compares two kinds of work measured in turns within this run.
var figures = new FigureWriter(Console.Out, Console.Error);

// First, so that the peak working set is the game's alone.
figures.Measure(HouseFigures.Write, "the house");
figures.Measure(SavingFigures.Write, "saving");
figures.Measure(BoxPile.Write, "physics");
figures.Measure(MovingObjects.Write, "scale");

// Last, in a window, once the headless figures are in.
figures.Measure(DrawFigures.Write, "drawing");
return figures.Complete ? 0 : 1;
