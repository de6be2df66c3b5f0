#!/usr/bin/env bash
# Runs the whole test suite on a fresh machine: installs the virtual screen and GL stack the window tests
# need (as root, through apt), restores, builds, tests under Xvfb, and prints the totals as its last line.
set -uo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth libgl1-mesa-dri fonts-inter)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
  else
    echo "Window tests need: ${missing[*]} (sudo apt-get install ${missing[*]}); they will be skipped." >&2
  fi
fi

results=TestResults
rm -rf "$results"
if ! dotnet restore Bleakmoor.slnx --nologo -v q || ! dotnet build Bleakmoor.slnx -c Release --no-restore --nologo -v q; then
  echo "build failed"
  echo "0 passed, 1 failed, 0 skipped"
  exit 1
fi

runner=()
command -v xvfb-run >/dev/null 2>&1 && runner=(xvfb-run -a -s "-screen 0 1920x1080x24")
status=0
for proj in $(find tests -name '*.Tests.csproj' | sort); do
  name=$(basename "$proj" .csproj)
  "${runner[@]}" dotnet test "$proj" -c Release --no-build --nologo \
    --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=minimal" --results-directory "$results" || status=1
done

passed=0; failed=0; skipped=0; windowSkipped=0; files=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  files=$((files + 1))
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  get() { echo "$counters" | grep -o " $1=\"[0-9]*\"" | grep -o '[0-9]*'; }
  passed=$((passed + $(get passed)))
  failed=$((failed + $(get failed) + $(get error) + $(get timeout) + $(get aborted)))
  # The counters leave skipped tests out: count the results that did not run, and those of them that are
  # window tests (their skip reason starts "Window test skipped").
  read -r notRun windowNotRun < <(awk '
    /<UnitTestResult / { pending = /outcome="NotExecuted"/; if (pending) all++ }
    pending && /Window test skipped/ { window++; pending = 0 }
    /<\/UnitTestResult>/ { pending = 0 }
    END { print all + 0, window + 0 }' "$trx")
  skipped=$((skipped + notRun))
  windowSkipped=$((windowSkipped + windowNotRun))
done
projects=$(find tests -name '*.Tests.csproj' | wc -l)
if [ "$files" -lt "$projects" ]; then
  echo "only $files of $projects test projects reported results"
  failed=$((failed + projects - files))
fi
# With the virtual screen at hand a window test has no reason to skip: it counts as failed, so a run can
# never pass without drawing.
if [ ${#runner[@]} -gt 0 ] && [ "$windowSkipped" -gt 0 ]; then
  echo "$windowSkipped window tests were skipped although xvfb-run is here"
  skipped=$((skipped - windowSkipped))
  failed=$((failed + windowSkipped))
fi
[ "$status" -ne 0 ] && [ "$failed" -eq 0 ] && failed=1

echo "$passed passed, $failed failed, $skipped skipped"
[ "$failed" -eq 0 ]
