// The groups take turns: some run the README's `dotnet run` and `dotnet publish` commands, which build the very
// folders that the other groups start the program from, so side by side one group's build rewrote a file as
// another's program read it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
