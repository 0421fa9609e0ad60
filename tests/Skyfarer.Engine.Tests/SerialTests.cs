// The physics library numbers bodies and shapes from one process-wide counter, and contacts are
// resolved in the order of those numbers: worlds built by tests running side by side interleave
// them, and a contact can then come out differently from run to run. One test at a time keeps
// every run of the suite the same.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
