// The engine and the service registry are process-wide statics, so tests here run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
