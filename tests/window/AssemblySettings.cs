// The groups run side by side (see XServerFixture.cs), the tests of a group one at a time. The README's commands
// build the same folders again, which the other groups' windows are not started from (see Repo.Builds), and after
// test.sh's build those builds write nothing (see Shell).
[assembly: CollectionBehavior(DisableTestParallelization = false)]
