// The engine log is one process-wide sink and several test classes swap it to capture entries, so the
// classes run one after another; the whole assembly takes well under a second either way.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
