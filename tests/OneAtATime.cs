// A process holds one running game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
