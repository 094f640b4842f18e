#!/usr/bin/env bash
# CPU the game window costs against an empty window of the same size, under Xvfb with software GL (llvmpipe),
# in each scene the drawing targets name:
#   city    the country scene, 60 FPS
#   panel   the country scene with the Good businesses panel open (its bottom tab clicked), 60 FPS
#   idle    the country scene left without input until the power-saving pace has dropped to 30 FPS
#   single  the panel scene with one rasteriser thread (LP_NUM_THREADS=0): does the drawing hold 60 FPS?
# Usage: bench/draw-cost.sh [rounds] [seconds]
#   env SETTLE       seconds before measuring (default 8); idle waits IDLE_SETTLE instead (default 65)
#       SCENARIOS    a subset of "city panel idle single" (default all)
#       GAME_ARGS    extra arguments for every game run, e.g. to compare a drawing option on and off
set -euo pipefail

fail() {
    echo "draw-cost: $*" >&2
    exit 1
}

need() {
    command -v "$1" >/dev/null || fail "$1 is not installed ($2)"
}
need Xvfb "apt-get install xvfb"
need xdotool "apt-get install xdotool"
need sqlite3 "apt-get install sqlite3"
need dotnet "install the .NET 10 SDK"

ROUNDS=${1:-3}
SECONDS_MEASURED=${2:-20}
SETTLE=${SETTLE:-8}
# The pace drops after 60 s without input; counted from when the scene is up, so the game's own clock is past it.
IDLE_SETTLE=${IDLE_SETTLE:-65}
SCENARIOS=${SCENARIOS:-city panel idle single}
read -r -a GAME_EXTRA <<<"${GAME_ARGS:-}"
for number in "$ROUNDS" "$SECONDS_MEASURED" "$SETTLE" "$IDLE_SETTLE"; do
    [[ $number =~ ^[0-9]+$ ]] || fail "rounds, seconds, SETTLE and IDLE_SETTLE take whole seconds, not '$number'"
done
((ROUNDS > 0 && SECONDS_MEASURED > 0)) || fail "rounds and seconds must be at least 1"

ROOT=$(cd "$(dirname "$0")/.." && pwd)
GAME=$ROOT/src/App/bin/Release/net10.0/GoodEvilTycoon
EMPTY=$ROOT/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow
TITLE="Good & Evil Tycoon"
CANVAS_WIDTH=576
CANVAS_HEIGHT=1024
# Tabs are named by the screen they open; the Good businesses are screen 2.
PANEL_TAB=(TabBar Tab2)
# A control of the open panel: once it can be tapped, the panel has slid in and nothing covers it.
PANEL_ROW=(Panel2 "GOOD 0" BuyButton)
UI_TIMEOUT=60
TICKS=$(getconf CLK_TCK)

for scenario in $SCENARIOS; do
    [[ $scenario =~ ^(city|panel|idle|single)$ ]] || fail "unknown scenario '$scenario' (city, panel, idle, single)"
done

WORK=$(mktemp -d)
XVFB_PID=""
PID=""
LOG=""

cleanup() {
    stop_program
    [[ -n "$XVFB_PID" ]] && kill "$XVFB_PID" 2>/dev/null || true
    rm -rf "$WORK"
}
trap cleanup EXIT
# A signal ends the script through the EXIT trap, so an interrupted run leaves no server or window behind.
trap 'exit 130' INT TERM

# The fields of /proc/<pid>/stat after the command name (which may hold spaces): state is [0], utime [11], stime [12].
stat_fields() {
    local stat
    stat=$(cat "/proc/$1/stat" 2>/dev/null) || return 1
    echo "${stat##*) }"
}

# A child that exited stays a zombie until waited for, so kill -0 alone would call it running.
alive() {
    local fields
    fields=$(stat_fields "$1") || return 1
    [[ ${fields%% *} != Z ]]
}

# utime + stime of every thread of a process, in clock ticks.
cpu_ticks() {
    local -a fields
    read -r -a fields <<<"$(stat_fields "$1")"
    echo $((fields[11] + fields[12]))
}

# Starts a program in the background with its output in a log; PID and LOG name it for the rest.
start_program() {
    LOG=$1
    shift
    "$@" >"$LOG" 2>&1 &
    PID=$!
}

# Ends the running program as the window's close does; a hung one is killed after 10 s.
stop_program() {
    [[ -z "$PID" ]] && return 0
    kill -TERM "$PID" 2>/dev/null || true
    for _ in $(seq 100); do
        alive "$PID" || break
        sleep 0.1
    done
    kill -KILL "$PID" 2>/dev/null || true
    wait "$PID" 2>/dev/null || true
    PID=""
}

program_failed() {
    local status=""
    if ! alive "$PID"; then
        # Reaped here to say how it ended; 0 is the game's own quit, which a signal from elsewhere also gives.
        local code=0
        wait "$PID" || code=$?
        status=" (exit status $code)"
        PID=""
    fi
    echo "draw-cost: $1$status; the end of its output:" >&2
    grep -v '^ALSA lib' "$LOG" | tail -n 20 >&2
    exit 1
}

# A late-game save: comic seen, policy accepted, every business levelled and managed, rich, well promoted.
make_save() {
    local folder=$1
    rm -rf "$folder"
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

# The first line of the game's --layout-file (tab-separated: path, type, x, y, width, height, tappable, pressed)
# whose column $2 reads $3 and whose path holds the names after it in this order, the last being the control's own:
# "GOOD 0" BuyButton finds the first Good row's buy button however deep it sits.
find_control() {
    local file=$1 column=$2 value=$3
    shift 3
    [[ -f $file ]] || return 0
    local IFS='|'
    awk -F'\t' -v column="$column" -v value="$value" -v names="$*" '
        BEGIN { n = split(names, want, "|") }
        $column == value {
            s = split($1, segment, "/")
            if (segment[s] != want[n]) next
            k = 1
            for (i = 1; i <= s && k <= n; i++) if (segment[i] == want[k]) k++
            if (k > n) { print; exit }
        }' "$file"
}

# The names of a control as a readable path, for messages.
names() {
    local IFS=/
    echo "$*"
}

# Waits for a tappable control named as in find_control to hold still (a sliding panel moves its rows for a
# moment) and leaves its layout line in TARGET; fails with the controls it saw when there is none.
wait_settled() {
    local last="" line still=0
    for _ in $(seq $((UI_TIMEOUT * 10))); do
        alive "$PID" || program_failed "the game exited while waiting for \"$(names "$@")\""
        line=$(find_control "$LAYOUT" 7 tappable "$@")
        if [[ -n $line && $line == "$last" ]]; then
            # Four polls 0.1 s apart: the control stayed put for about 0.4 s.
            if ((++still >= 4)); then
                TARGET=$line
                return 0
            fi
        else
            still=0
        fi
        last=$line
        sleep 0.1
    done
    echo "draw-cost: no settled, tappable control \"$(names "$@")\" within $UI_TIMEOUT s. Controls:" >&2
    cat "$LAYOUT" >&2 2>/dev/null || echo "(no layout file)" >&2
    program_failed "the game did not show \"$(names "$@")\""
}

# Waits until the game holds a control pressed, so the release cannot fall into the same input poll.
wait_pressed() {
    for _ in $(seq $((UI_TIMEOUT * 10))); do
        alive "$PID" || program_failed "the game exited while waiting for the press on \"$(names "$@")\""
        [[ -n $(find_control "$LAYOUT" 8 pressed "$@") ]] && return 0
        sleep 0.1
    done
    program_failed "the game did not see the press on \"$(names "$@")\""
}

# The id of the game's window, once it is shown; polled rather than xdotool's --sync, which would wait on a game
# that already exited.
find_window() {
    for _ in $(seq $((UI_TIMEOUT * 5))); do
        alive "$PID" || program_failed "the game exited before showing its window"
        WINDOW=$(xdotool search --onlyvisible --name "^$TITLE\$" 2>/dev/null | head -n 1) || true
        [[ -n $WINDOW ]] && return 0
        sleep 0.2
    done
    program_failed "no window titled \"$TITLE\" within $UI_TIMEOUT s"
}

# Clicks a control where the layout says it is, mapping canvas units to window pixels as the game letterboxes.
tap() {
    wait_settled "$@"
    local x y w h width height point
    IFS=$'\t' read -r _ _ x y w h _ <<<"$TARGET"
    width=$(xdotool getwindowgeometry --shell "$WINDOW" | sed -n 's/^WIDTH=//p')
    height=$(xdotool getwindowgeometry --shell "$WINDOW" | sed -n 's/^HEIGHT=//p')
    point=$(awk -v W="$width" -v H="$height" -v cw="$CANVAS_WIDTH" -v ch="$CANVAS_HEIGHT" \
        -v x="$x" -v y="$y" -v w="$w" -v h="$h" 'BEGIN {
            s = W / cw < H / ch ? W / cw : H / ch
            ox = int((W - cw * s) / 2 + 0.5); oy = int((H - ch * s) / 2 + 0.5)
            printf "%d %d", int(ox + (x + w / 2) * s + 0.5), int(oy + (y + h / 2) * s + 0.5)
        }')
    # shellcheck disable=SC2086 # two numbers, split on purpose
    xdotool mousemove --window "$WINDOW" $point
    xdotool mousedown 1
    wait_pressed "$@"
    xdotool mouseup 1
    # Off the window (it is centred on the screen), so no hover highlight stays on for the measurement.
    xdotool mousemove 0 0
}

open_panel() {
    tap "${PANEL_TAB[@]}"
    wait_settled "${PANEL_ROW[@]}"
}

# Means of the profile lines ("profile fps F update U draw D present P ms") in lines ($2, $3] of a log.
profile_means() {
    sed -n "$(($2 + 1)),$3p" "$1" | awk '
        /profile fps/ {
            for (i = 1; i < NF; i++) if ($i ~ /^(fps|update|draw|present)$/) sum[$i] += $(i + 1)
            n++
        }
        END {
            if (n == 0) { print "- - - -"; exit }
            printf "%.1f %.2f %.2f %.2f\n", sum["fps"] / n, sum["update"] / n, sum["draw"] / n, sum["present"] / n
        }'
}

# Measures the running program over SECONDS_MEASURED: CORES, and the profile means FPS UPDATE DRAW PRESENT.
measure_window() {
    alive "$PID" || program_failed "the program exited before the measurement"
    local before after from to
    from=$(wc -l <"$LOG")
    before=$(cpu_ticks "$PID")
    sleep "$SECONDS_MEASURED"
    alive "$PID" || program_failed "the program exited during the measurement"
    after=$(cpu_ticks "$PID")
    to=$(wc -l <"$LOG")
    CORES=$(awk -v t=$((after - before)) -v hz="$TICKS" -v s="$SECONDS_MEASURED" 'BEGIN { printf "%.3f", t / hz / s }')
    read -r FPS UPDATE DRAW PRESENT <<<"$(profile_means "$LOG" "$from" "$to")"
}

# One game run of a scenario on a fresh late-game save; every run writes its layout, which costs too little to
# tell apart from noise and shows the country scene is up with nothing covering its tabs.
run_game() {
    local scenario=$1 settle=$SETTLE
    local -a threads=()
    [[ $scenario == single ]] && threads=(LP_NUM_THREADS=0)
    [[ $scenario == idle ]] && settle=$IDLE_SETTLE
    make_save "$WORK/data"
    LAYOUT=$WORK/layout.tsv
    rm -f "$LAYOUT"
    start_program "$WORK/$scenario.log" env "${threads[@]}" "$GAME" --data-dir "$WORK/data" --profile \
        --layout-file "$LAYOUT" "${GAME_EXTRA[@]}"
    find_window
    wait_settled "${PANEL_TAB[@]}"
    case $scenario in
        panel | single) open_panel ;;
    esac
    sleep "$settle"
    measure_window
    stop_program
}

run_empty() {
    start_program "$WORK/empty.log" "$EMPTY"
    sleep "$SETTLE"
    measure_window
    stop_program
}

# The mean of the numbers one a line in $1, "-" lines (no profile) left out; "-" when there are none.
mean() {
    awk -v digits="$2" '$1 != "" && $1 != "-" { s += $1; n++ } END { if (n) printf("%." digits "f", s / n); else print "-" }' <<<"$1"
}

# "met" when the ratio $1 is at most $2.
within() {
    awk -v r="$1" -v limit="$2" 'BEGIN { print (r != "-" && r <= limit ? "met" : "missed") }'
}

# Rounds of the game in a scenario alternated with the empty window; one row of the final table in ROW_<scenario>.
run_scenario() {
    local scenario=$1 games="" empties="" fpss="" game game_fps
    for round in $(seq 1 "$ROUNDS"); do
        run_game "$scenario"
        game=$CORES
        game_fps=$FPS
        run_empty
        games+="$game"$'\n'
        fpss+="$game_fps"$'\n'
        empties+="$CORES"$'\n'
        printf '%-6s round %d: game %.2f cores at %s fps, empty %.2f cores\n' "$scenario" "$round" "$game" "$game_fps" "$CORES"
    done
    local g e f ratio verdict
    g=$(mean "$games" 3)
    e=$(mean "$empties" 3)
    f=$(mean "$fpss" 1)
    ratio=$(awk -v g="$g" -v e="$e" 'BEGIN { if (e > 0) printf "%.2f", g / e; else print "-" }')
    case $scenario in
        panel) verdict="<= 1.5x empty: $(within "$ratio" 1.5)" ;;
        idle)
            verdict="<= 1.2x empty: $(within "$ratio" 1.2)"
            # Without the pace drop the figure would be the city's again; say so rather than pass it off as idle.
            awk -v f="$f" 'BEGIN { exit !(f == "-" || f > 33) }' && verdict="not measured: the game ran at $f fps, not 30"
            ;;
        *) verdict="-" ;;
    esac
    printf -v "ROW_$scenario" '%-8s %10.2f %11.2f %6s %9s   %s' "$scenario" "$g" "$e" "$ratio" "$f" "$verdict"
}

# One run is enough: its target is the frame rate, which the profile reports from inside the game.
run_single() {
    run_game single
    local verdict
    # Paced to 60, a game that keeps up reports 59.9 to 60.1; a frame over budget now and then costs a little more.
    verdict=$(awk -v f="$FPS" 'BEGIN { print (f != "-" && f >= 59 ? "yes" : "no") }')
    printf 'single: one rasteriser thread, panel open: fps %s, update %s, draw %s, present %s ms per frame (%.2f cores)\n' \
        "$FPS" "$UPDATE" "$DRAW" "$PRESENT" "$CORES"
    printf -v ROW_single '%-8s %10.2f %11s %6s %9s   %s' single "$CORES" - - "$FPS" "holds 60 FPS: $verdict"
}

# Quiet unless it fails, and then with the compiler's words.
build() {
    dotnet build -c Release "$ROOT/$1" -v q -nologo >"$WORK/build.log" 2>&1 || {
        cat "$WORK/build.log" >&2
        fail "$1 does not build"
    }
}
build src/App
build bench/EmptyWindow

# -displayfd: the server picks a free display and prints its number once it accepts clients.
exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1100x24 -nolisten tcp 2>/dev/null & echo "pid $!")
read -r _ XVFB_PID <&3
read -r -t 15 display <&3 || fail "Xvfb did not start"
export DISPLAY=":$display"

echo "scenarios: $SCENARIOS; $ROUNDS rounds of $SECONDS_MEASURED s after ${SETTLE} s (idle ${IDLE_SETTLE} s); GAME_ARGS: ${GAME_ARGS:-none}"
for scenario in $SCENARIOS; do
    if [[ $scenario == single ]]; then
        run_single
    else
        run_scenario "$scenario"
    fi
done

echo
printf '%-8s %10s %11s %6s %9s   %s\n' scenario "game cores" "empty cores" ratio "game fps" target
for scenario in $SCENARIOS; do
    row=ROW_$scenario
    echo "${!row}"
done
