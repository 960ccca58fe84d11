/*
 * Finds the concrete IMeasurement classes by reflection, so each needs a public parameterless
 * constructor, and runs the one whose name is the first argument. Without a match it lists them
 * and returns 2.
 */
using Bench;

var measurements = typeof(IMeasurement).Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IMeasurement)))
    .Select(type => (IMeasurement)Activator.CreateInstance(type)!)
    .OrderBy(measurement => measurement.Name)
    .ToList();

if (measurements.Find(measurement => measurement.Name == args.FirstOrDefault()) is { } chosen)
{
    chosen.Run(args[1..]);
    return 0;
}

Console.Error.WriteLine("Usage: dotnet run --project bench -c Release -- NAME");
foreach (var measurement in measurements)
    Console.Error.WriteLine($"  {measurement.Name,-12}{measurement.Summary}");
return 2;
