#!/usr/bin/env bash
# Runs the whole test suite on a fresh machine: installs the virtual screen and GL stack the window tests
# need (as root, through apt), restores, builds, tests on a virtual screen of its own, and prints the totals as its
# last line.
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

# The window tests draw on a virtual screen of this run's own, kept for the whole run: a display number no other
# server holds (Xvfb takes its lock, so a concurrent xvfb-run or test run moves on to the next number), a cookie
# only this run's programs know, and no reset when its last client leaves (a window asked for while the server
# resets is refused, and raylib's window layer does not survive that).
screenDir=""
screenPid=""
stopScreen() {
  [ -n "$screenPid" ] && kill "$screenPid" 2>/dev/null && wait "$screenPid" 2>/dev/null
  [ -n "$screenDir" ] && rm -rf "$screenDir"
  screenPid=""
  screenDir=""
}
trap stopScreen EXIT

# Xvfb tells the program that started it, with SIGUSR1, once it takes connections (when it starts with SIGUSR1
# ignored).
screenReady=0
trap 'screenReady=1' USR1
startScreenOn() {
  local number=$1 cookie=$2
  xauth -q -f "$screenDir/auth" add ":$number" . "$cookie" || return 1
  screenReady=0
  (trap '' USR1; exec Xvfb ":$number" -screen 0 1920x1080x24 -nolisten tcp -noreset -auth "$screenDir/auth" >"$screenDir/log" 2>&1) &
  screenPid=$!
  for _ in $(seq 600); do
    [ "$screenReady" -eq 1 ] && return 0
    kill -0 "$screenPid" 2>/dev/null || break
    sleep 0.1
  done
  kill "$screenPid" 2>/dev/null
  wait "$screenPid" 2>/dev/null
  screenPid=""
  return 1
}

startScreen() {
  screenDir=$(mktemp -d "${TMPDIR:-/tmp}/bleakmoor-screen.XXXXXX") || return 1
  touch "$screenDir/auth"
  local cookie number
  cookie=$(od -An -N16 -tx1 /dev/urandom | tr -d ' \n')
  for number in $(seq 200 399); do
    [ -e "/tmp/.X$number-lock" ] || [ -e "/tmp/.X11-unix/X$number" ] && continue
    if startScreenOn "$number" "$cookie"; then
      export DISPLAY=":$number" XAUTHORITY="$screenDir/auth"
      return 0
    fi
  done
  echo "the virtual screen did not start: $(tail -n 3 "$screenDir/log" 2>/dev/null | tr '\n' ' ')" >&2
  return 1
}

status=0
screenWanted=0
if command -v Xvfb >/dev/null 2>&1 && command -v xauth >/dev/null 2>&1; then
  screenWanted=1
  startScreen || status=1
fi
for proj in $(find tests -name '*.Tests.csproj' | sort); do
  name=$(basename "$proj" .csproj)
  dotnet test "$proj" -c Release --no-build --nologo \
    --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=minimal" --results-directory "$results" || status=1
  if [ -n "$screenPid" ] && ! kill -0 "$screenPid" 2>/dev/null; then
    echo "the virtual screen $DISPLAY went away during $name; starting another for the rest" >&2
    status=1
    stopScreen
    startScreen
  fi
done
trap - USR1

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
if [ "$screenWanted" -eq 1 ] && [ "$windowSkipped" -gt 0 ]; then
  echo "$windowSkipped window tests were skipped although Xvfb is here"
  skipped=$((skipped - windowSkipped))
  failed=$((failed + windowSkipped))
fi
[ "$status" -ne 0 ] && [ "$failed" -eq 0 ] && failed=1

echo "$passed passed, $failed failed, $skipped skipped"
[ "$failed" -eq 0 ]
