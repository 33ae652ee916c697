// Every test host resets the game's static fields (Shop.instance, Enemy.kills, ...), so
// a host made by one test would clear them under another running beside it: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
