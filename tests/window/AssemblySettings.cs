// The groups run side by side, each test of a group after the other (see XServerFixture.cs). The README's commands
// build the same folders again, which the other groups' windows are not started from (see Repo.Builds), and after
// test.sh's build those builds write nothing (see Shell).
[assembly: CollectionBehavior(DisableTestParallelization = false)]
