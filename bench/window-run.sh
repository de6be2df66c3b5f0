#!/usr/bin/env bash
# The real game in its window at its own 60 fps cap, the bot playing the busiest stage for FRAMES frames (3000)
# on a virtual screen of 1280 x 720, drawn by Mesa's software renderer: prints what each run's report says a
# player sees (fps: frames shown per wall-clock second; frameIntervalMsP99: wall time between two frames shown)
# beside the step's own time, with the machine's load before each run, then the medians over RUNS runs (3
# unless given). SCENE picks another scene. A benchmark: it never passes or fails on a time.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
frames=${FRAMES:-3000}
scene=${SCENE:-Stage03}
command -v xvfb-run >/dev/null || { echo "window-run needs xvfb-run (apt-get install xvfb xauth libgl1-mesa-dri)" >&2; exit 2; }
dotnet build src/Game -c Release --nologo -v q >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

figure() { grep -o "\"$1\": [0-9.]*" "$2" | head -n 1 | grep -o '[0-9.]*$'; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

echo "window-run: $scene, $frames frames, 1280x720, $(nproc) cores"
for i in $(seq "$runs"); do
  load=$(cut -d' ' -f1-3 /proc/loadavg)
  if ! xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Game -c Release --no-build -- \
      --data-dir "$work/data$i" --scene "$scene" --autoplay --frames "$frames" --report "$work/r$i.json" >"$work/out$i" 2>&1; then
    tail -n 20 "$work/out$i" >&2
    exit 1
  fi
  fps=$(figure fps "$work/r$i.json")
  p99=$(figure frameIntervalMsP99 "$work/r$i.json")
  echo "$fps" >>"$work/fps"
  echo "$p99" >>"$work/p99"
  echo "  run $i: fps $fps  frameIntervalMsP99 $p99  step ms mean $(figure frameMsMean "$work/r$i.json") p99 $(figure frameMsP99 "$work/r$i.json")  load before $load"
done
echo "median of $runs: fps $(median <"$work/fps")  frameIntervalMsP99 $(median <"$work/p99")  load now $(cut -d' ' -f1-3 /proc/loadavg)"
