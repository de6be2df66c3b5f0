#!/usr/bin/env bash
# A long run of the content loaders' fuzz test: DOCUMENTS (34,000 unless given) broken variants of each of
# the enemy repository, the arena's room repository, the arena's stage layout and the weapon catalogue, read
# as the stage scene reads them. Prints, per file, how many were refused and taken and the slowest read; any
# other exception or a hang fails the run. CI runs the same test with a few thousand documents in all.
set -euo pipefail
cd "$(dirname "$0")/.."
documents=${1:-34000}
dotnet build tests/Game.Tests -c Release --nologo -v q
BLEAKMOOR_FUZZ_DOCUMENTS=$documents dotnet test tests/Game.Tests -c Release --no-build --nologo \
  --filter "FullyQualifiedName~ContentLoaderFuzzTests" --logger "console;verbosity=detailed" \
  | grep -E "documents,|Test Run|Failed |Exception" | sed 's/^ *//'
