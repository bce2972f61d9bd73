// The game's managers are single instances behind statics, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
