// The window tests open real windows on one display: run them one at a time so that a burst of
// windows opening together never has one refused by the display server.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
