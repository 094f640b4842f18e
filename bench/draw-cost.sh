#!/usr/bin/env bash
# CPU the game window costs against an empty window of the same size, under Xvfb with software GL.
# Usage: bench/draw-cost.sh [rounds] [seconds]   (env SETTLE=seconds before measuring, default 8)
set -euo pipefail

ROUNDS=${1:-3}
SECONDS_MEASURED=${2:-20}
SETTLE=${SETTLE:-8}
ROOT=$(cd "$(dirname "$0")/.." && pwd)
GAME=$ROOT/src/App/bin/Release/net10.0/GoodEvilTycoon
EMPTY=$ROOT/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow
TICKS=$(getconf CLK_TCK)
WORK=$(mktemp -d)
XVFB_PID=""

cleanup() {
    [[ -n "$XVFB_PID" ]] && kill "$XVFB_PID" 2>/dev/null || true
    rm -rf "$WORK"
}
trap cleanup EXIT

dotnet build -c Release "$ROOT/src/App" -v q -nologo >/dev/null
dotnet build -c Release "$ROOT/bench/EmptyWindow" -v q -nologo >/dev/null

# A late-game save: comic seen, policy accepted, every business levelled and managed, rich, well promoted.
make_save() {
    local folder=$1
    mkdir -p "$folder"
    {
        echo "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT) WITHOUT ROWID;"
        echo "BEGIN;"
        for key in isComicWasDisplay isPrivacyPolicyAccepted; do
            echo "INSERT INTO prefs VALUES('$key', 0, 1, NULL, NULL);"
        done
        for side in GOOD BAD; do
            for i in $(seq 0 9); do
                echo "INSERT INTO prefs VALUES('${side}incomeObject$i', 0, $((150 - i * 10)), NULL, NULL);"
                echo "INSERT INTO prefs VALUES('${side}managerKey$i', 0, 1, NULL, NULL);"
            done
        done
        echo "INSERT INTO prefs VALUES('walletcashd', 1, NULL, 3.5, NULL);"
        echo "INSERT INTO prefs VALUES('walletcashm', 0, 40, NULL, NULL);"
        echo "INSERT INTO prefs VALUES('character_level', 0, 6, NULL, NULL);"
        echo "INSERT INTO prefs VALUES('career_lvl_peak', 0, 6, NULL, NULL);"
        echo "COMMIT;"
    } | sqlite3 "$folder/save.db"
}

# utime + stime of every thread of a process, in clock ticks (fields 14 and 15, after the command name).
cpu_ticks() {
    local stat
    stat=$(cat "/proc/$1/stat")
    stat=${stat##*) }
    read -r -a fields <<<"$stat"
    echo $((fields[11] + fields[12]))
}

# Starts a program, lets it settle, returns the cores it used over the measured window.
measure() {
    local log=$1
    shift
    "$@" >"$log" 2>&1 &
    local pid=$!
    sleep "$SETTLE"
    kill -0 "$pid" 2>/dev/null || { echo "program exited early; see:" >&2; cat "$log" >&2; exit 1; }
    local before after
    before=$(cpu_ticks "$pid")
    sleep "$SECONDS_MEASURED"
    after=$(cpu_ticks "$pid")
    kill -TERM "$pid"
    wait "$pid" 2>/dev/null || true
    awk -v t=$((after - before)) -v hz="$TICKS" -v s="$SECONDS_MEASURED" 'BEGIN { printf "%.3f", t / hz / s }'
}

exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1100x24 -nolisten tcp 2>/dev/null & echo "pid $!")
read -r _ XVFB_PID <&3
read -r display <&3
export DISPLAY=":$display"

game_total=0
empty_total=0
for round in $(seq 1 "$ROUNDS"); do
    rm -rf "$WORK/data"
    make_save "$WORK/data"
    game=$(measure "$WORK/game.log" "$GAME" --data-dir "$WORK/data")
    empty=$(measure "$WORK/empty.log" "$EMPTY")
    echo "round $round: game $game cores, empty $empty cores"
    game_total=$(awk -v a="$game_total" -v b="$game" 'BEGIN { print a + b }')
    empty_total=$(awk -v a="$empty_total" -v b="$empty" 'BEGIN { print a + b }')
done
awk -v g="$game_total" -v e="$empty_total" -v n="$ROUNDS" \
    'BEGIN { printf "mean: game %.2f cores, empty %.2f cores, ratio %.1f\n", g / n, e / n, g / e }'

# One rasteriser thread: the frame rate shows how long the drawing really takes.
rm -rf "$WORK/data"
make_save "$WORK/data"
LP_NUM_THREADS=0 measure "$WORK/single.log" "$GAME" --data-dir "$WORK/data" --profile >/dev/null
echo "LP_NUM_THREADS=0, last profile lines:"
grep 'profile fps' "$WORK/single.log" | tail -n 3
