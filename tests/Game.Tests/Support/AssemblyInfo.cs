// The game keeps process-wide statics (currencies, Instance fields, flags); its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
